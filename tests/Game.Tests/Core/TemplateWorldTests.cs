using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Core;

/// <summary>Each world's loader builds the game's templates into that world, whichever world is current.</summary>
public sealed class TemplateWorldTests : IDisposable
{
    private readonly TestGame _game = new(start: false);
    private readonly List<string> _errors = new();
    private readonly ContentFolder _content = ContentFolder.NextToBinaries();

    public TemplateWorldTests()
    {
        Log.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Keys() =>
    [
        ScreenTemplates.UiPath + nameof(UIType.MainUI) + ".prefab",
        ScreenTemplates.UiPath + nameof(UIType.ToastUI) + ".prefab",
        ScreenTemplates.UiPath + nameof(UIType.DebugUI) + ".prefab",
        ScreenTemplates.UiPath + nameof(UIType.NewSkinUI) + ".prefab",
        SkinTemplates.KeyOf("SoldierArrow1"),
        SceneTemplates.KeyOf(1),
        KivEffictManager.EffectKey(EffctType.Stone),
        ContentKeys.Under(ContentFolder.NextToBinaries(), AddressPathConfig.CharacterPath, ".prefab")[0],
        // A level copies character templates: those must come from its own world too.
        ContentKeys.Under(ContentFolder.NextToBinaries(), AddressPathConfig.LevelPath, ".prefab")[0],
    ];

    [Theory]
    [MemberData(nameof(Keys))]
    public void ATemplateBuiltForOneWorldWhileAnotherIsCurrentLandsInItsOwn(string key)
    {
        var b = new World();
        var a = new World(); // the newest world is the current one
        Assert.Same(a, World.Current);
        GameBootstrap.RegisterTemplates(a, _content);
        GameBootstrap.RegisterTemplates(b, _content);
        var inA = a.Assets.GetTemplate(key);
        var rootsOfA = a.Roots.ToList();

        var inB = b.Assets.GetTemplate(key);

        Assert.NotNull(inB);
        Assert.NotNull(inA);
        Assert.All(Hierarchy(inB), go => Assert.Same(b, go.World));
        Assert.All(Hierarchy(inA), go => Assert.Same(a, go.World));
        Assert.False(inB.ActiveInHierarchy); // kept inert in its world's template store
        Assert.DoesNotContain(inB, b.Roots);
        Assert.Equal(rootsOfA, a.Roots); // building into B left nothing in A
        Assert.Empty(_errors);
    }

    private static IEnumerable<GameObject> Hierarchy(GameObject root)
    {
        yield return root;
        for (var i = 0; i < root.Transform.ChildCount; i++)
            foreach (var go in Hierarchy(root.Transform.GetChild(i).GameObject)) yield return go;
    }
}
