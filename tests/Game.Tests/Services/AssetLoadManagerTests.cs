/*
 * Checks that a prefab is loaded after the call returns and reaches its callback already placed
 * under its parent. The constructor registers one template in the world of a game that is never
 * started; xUnit builds the class anew for each test case, so registrations do not carry over. The
 * tests request a key, step the host two frames and look at what the callback saw.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Services;

public sealed class AssetLoadManagerTests : IDisposable
{
    private const string Key = "Assets/Test/Probe.prefab";
    private readonly TestGame _game = new(start: false);

    public AssetLoadManagerTests()
    {
        _game.World.MakeCurrent();
        _game.World.Assets.RegisterTemplate(Key, world =>
        {
            var root = new GameObject(world, "Probe");
            root.AddComponent<Image>();
            // An offset away from zero, so a local position of zero in the callback can only come
            // from the loader resetting it.
            root.Transform.LocalPosition = new Vector3(300f, -200f, 0f);
            return root;
        });
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCallbackSeesTheInstanceUnderItsParentAtLocalZero(bool isActive)
    {
        var parent = new GameObject(_game.World, "Parent").Transform;
        parent.LocalPosition = new Vector3(50f, 80f, 0f);
        Image? got = null;
        var seenParent = default(RectTransform);
        var seenLocal = Vector3.One;
        // Starts as the opposite of the expected value, as seenLocal starts at One, so a callback
        // that never ran cannot satisfy the asserts.
        var seenActive = !isActive;
        _ = new World(); // current now, without the template: the parent's world is the one asked

        AssetLoadManager.LoadInstanceAndInit<Image>(Key, parent, isActive, image =>
        {
            got = image;
            seenParent = image!.Transform.Parent;
            seenLocal = image.Transform.LocalPosition;
            seenActive = image.GameObject.ActiveSelf;
        });
        Assert.Null(got); // never inside the call
        _game.Host.Step(2);

        Assert.NotNull(got);
        Assert.Same(parent, seenParent);
        Assert.Equal(Vector3.Zero, seenLocal);
        Assert.Equal(isActive, seenActive);
    }

    [Fact]
    public void AMissingTemplateHandsOverNothing()
    {
        var calls = 0;
        // Starts as a real object, so the final null proves that the callback was called with
        // null.
        object? got = new();
        AssetLoadManager.LoadInstanceAndInit<Image>("Assets/Test/None.prefab", null, true, image => { calls++; got = image; });
        _game.Host.Step(2);

        Assert.Equal(1, calls);
        Assert.Null(got);
    }
}
