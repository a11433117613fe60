using System.Reflection;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.UI;

/// <summary>Every screen, loaded through the real loader, finds a child for each of its marked fields and those of its views.</summary>
public sealed class ScreenLinkTests : IDisposable
{
    /// <summary>Marked fields that no code uses, so no template carries a child for them.</summary>
    private static readonly string[] Unused =
    [
        "MainUI.ui_BuildingsAndAtack",
        "CoineAndDiamondFlyUI.ui_Setting",
    ];

    private readonly TestGame _game = new();

    public ScreenLinkTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryMarkedFieldOfEveryScreenAndViewIsLinked()
    {
        var unlinked = new List<string>();
        var seen = new HashSet<Type>();
        var linkerLines = _game.Lines.Count;
        foreach (var type in Enum.GetValues<UIType>())
        {
            foreach (var view in LinkedComponentsOf(_game.LoadScreen(type)))
            {
                // A view still asleep in its template (a hidden bar, a default item) links like this when it wakes.
                if (!view.GameObject.ActiveInHierarchy) AutoLinkUtil.AutoLinkUIProperties(view, "ui_");
                seen.Add(view.GetType());
                unlinked.AddRange(MarkedFields(view.GetType(), declaredOnly: false).Where(f => f.GetValue(view) is null)
                    .Select(f => $"{view.GetType().Name}.{f.Name}").Where(n => !Unused.Contains(n)).Select(n => $"{type}: {n}"));
            }
        }

        Assert.Empty(unlinked.Distinct());
        Assert.DoesNotContain(_game.Lines.Skip(linkerLines), l => l.Line.Contains(" on a child named ", StringComparison.Ordinal));
        // Every screen and view class of the game was among them, so none goes unchecked.
        var classes = typeof(UIBase).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && (typeof(UIBase).IsAssignableFrom(t) || typeof(UIViewBase).IsAssignableFrom(t)));
        Assert.DoesNotContain(classes, c => !seen.Contains(c));
    }

    [Fact]
    public void OnlyTheUnusedFieldsAreMarkedAsSuch()
    {
        var marked = typeof(UIBase).Assembly.GetTypes().SelectMany(t => MarkedFields(t, declaredOnly: true))
            .Where(f => f.IsDefined(typeof(UnusedLinkAttribute)))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");

        Assert.Equal(Unused.Order(), marked.Order());
    }

    private static IEnumerable<Component> LinkedComponentsOf(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is UIBase or UIViewBase) yield return c;
        for (var i = 0; i < go.Transform.ChildCount; i++)
            foreach (var c in LinkedComponentsOf(go.Transform.GetChild(i).GameObject)) yield return c;
    }

    private static IEnumerable<FieldInfo> MarkedFields(Type type, bool declaredOnly) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | (declaredOnly ? BindingFlags.DeclaredOnly : 0))
            .Where(f => f.Name.Contains("ui_", StringComparison.Ordinal));
}
