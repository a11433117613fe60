using System.Numerics;
using Desktop;
using Engine;
using Raylib_cs;
using Color = Engine.Color;
using Desktop.Sprites;

namespace Desktop.Tests;

/// <summary>Sprites that are no longer drawn give their atlas room back; the ones still drawn keep their texels.</summary>
[Collection(RenderCollection.Name)]
public class AtlasRepackTests(RenderFixture fixture)
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Yellow = new(1f, 1f, 0f);

    /// <summary>Red top-left, blue top-right, green and yellow below (the sprite's box is y up, the atlas y down).</summary>
    private static Sprite Quadrants() => new("quadrants", new Vector2(40f, 40f), new VectorArt()
        .Rect(new RectF(0f, 20f, 20f, 20f), Red).Rect(new RectF(20f, 20f, 20f, 20f), Blue)
        .Rect(new RectF(0f, 0f, 20f, 20f), Green).Rect(new RectF(20f, 0f, 20f, 20f), Yellow));

    [SkippableFact]
    public void Pages_held_by_sprites_no_longer_drawn_are_let_go_and_the_sprites_in_use_keep_their_picture()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        var (pagesBefore, pagesAfter, count, corners) = fixture.OnRenderThread(() =>
        {
            using var atlas = new SpriteAtlas();
            using var cache = new SpriteCache(atlas);
            var kept = Quadrants();
            // A level's worth of large sprites, each nearly a page: drawn once, then never again (the level was left).
            var left = Enumerable.Range(0, 3).Select(i => new Sprite($"left{i}", new Vector2(1500f, 1500f),
                new VectorArt().Rect(new RectF(0f, 0f, 1500f, 1500f), Blue))).ToList();
            cache.BeginFrame(1f);
            cache.Get(kept, false, 1f);
            foreach (var s in left) cache.Get(s, false, 1f);
            var before = atlas.PageCount;
            AtlasRegion region = default;
            for (var frame = 0; frame < SpriteCache.UnusedAfterFrames + 2 * SpriteCache.CheckEveryFrames; frame++)
            {
                cache.BeginFrame(1f);
                region = cache.Get(kept, false, 1f);
            }
            return (before, atlas.PageCount, cache.Count, CornersOf(region));
        });
        Assert.True(pagesBefore >= 3, $"the large sprites took {pagesBefore} page(s)");
        Assert.Equal(1, pagesAfter);
        Assert.Equal(1, count);
        Color[] expected = [Red, Blue, Green, Yellow];
        for (var i = 0; i < 4; i++)
            Assert.True(Pixels.Same(corners[i], new Raylib_cs.Color((byte)(expected[i].R * 255), (byte)(expected[i].G * 255), (byte)(expected[i].B * 255), (byte)255), 8),
                $"corner {i} should be {expected[i]}, is {corners[i]}");
    }

    /// <summary>The region's texels at its four corners, read back from the page: top-left, top-right, bottom-left, bottom-right.</summary>
    private static Raylib_cs.Color[] CornersOf(AtlasRegion r)
    {
        var page = new Texture2D { Id = r.TextureId, Width = SpriteAtlas.PageSize, Height = SpriteAtlas.PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var image = Raylib.LoadImageFromTexture(page);
        try
        {
            var pixels = Pixels.From(image);
            int x0 = (int)(r.U0 * SpriteAtlas.PageSize), y0 = (int)(r.V0 * SpriteAtlas.PageSize);
            int x1 = (int)(r.U1 * SpriteAtlas.PageSize) - 1, y1 = (int)(r.V1 * SpriteAtlas.PageSize) - 1;
            return [pixels[x0, y0], pixels[x1, y0], pixels[x0, y1], pixels[x1, y1]];
        }
        finally { Raylib.UnloadImage(image); }
    }
}
