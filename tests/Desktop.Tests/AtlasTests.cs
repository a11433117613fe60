using Desktop;

namespace Desktop.Tests;

public class AtlasTests
{
    [Fact]
    public void Packed_rects_stay_inside_the_page_and_never_overlap()
    {
        var packer = new AtlasPacker(256, 256);
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            int w = random.Next(1, 70), h = random.Next(1, 70);
            if (!packer.TryAdd(w, h, out var x, out var y)) continue;
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            foreach (var o in placed)
                Assert.False(x < o.X + o.W && o.X < x + w && y < o.Y + o.H && o.Y < y + h, $"({x},{y},{w},{h}) overlaps {o}");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 20);
        Assert.False(packer.TryAdd(257, 1, out _, out _));
    }

    [Fact]
    public void Entries_are_framed_by_copies_of_their_edge_texels()
    {
        // A 2x1 image: red then blue.
        byte[] texels = [255, 0, 0, 255, 0, 0, 255, 255];
        var padded = SpriteAtlas.Extrude(texels, 2, 1);
        var pw = 2 + 2 * SpriteAtlas.Padding;
        int Red(int x, int y) => padded[(y * pw + x) * 4];
        int BlueAt(int x, int y) => padded[(y * pw + x) * 4 + 2];
        Assert.Equal(255, Red(0, 0));
        Assert.Equal(255, Red(SpriteAtlas.Padding, SpriteAtlas.Padding));
        Assert.Equal(255, BlueAt(pw - 1, 2 * SpriteAtlas.Padding));
        Assert.Equal(0, Red(pw - 1, 0));
    }
}
