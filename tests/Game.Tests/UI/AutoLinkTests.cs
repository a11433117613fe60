/*
 * Checks how AutoLinkUtil fills the prefixed fields of a component from the children of its
 * object. The game is built without being started, since only its world is needed to hold the
 * small trees made here. Each test adds a Linked component to a root, runs the linker with the
 * prefix "ui_", then reads the fields or the log lines.
 */
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.UI;

public sealed class AutoLinkTests : IDisposable
{
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each field stands for one case: a name found twice, a child of the wrong type, a child
    /// nested deeper, no prefix, and a field marked as unused. All start as null, so null
    /// afterwards means not linked.
    /// </summary>
    public sealed class Linked : Behaviour
    {
        public Button? ui_Back;
        public Text? ui_name;
        public Image? ui_Icon;
        public Button? Back;
        [UnusedLink] public Image? ui_Spare;
    }

    [Fact]
    public void MarkedFieldsTakeTheFirstChildOfTheirNameAndType()
    {
        var root = new GameObject(_game.World, "Screen");
        var holder = root.AddComponent<Linked>();
        var first = new GameObject(_game.World, "Back", root.Transform);
        // Inactive on purpose: a search that skipped inactive objects would take the second "Back"
        // and fail the Same check.
        first.SetActive(false);
        var firstButton = first.AddComponent<Button>();
        new GameObject(_game.World, "Back", root.Transform).AddComponent<Button>();
        new GameObject(_game.World, "name", root.Transform).AddComponent<Image>();
        var deep = new GameObject(_game.World, "Holder", root.Transform);
        var icon = new GameObject(_game.World, "Icon", deep.Transform).AddComponent<Image>();

        AutoLinkUtil.AutoLinkUIProperties(holder, "ui_");

        Assert.Same(firstButton, holder.ui_Back); // inactive, and first in hierarchy order
        Assert.Null(holder.ui_name); // a child of that name without a text component
        Assert.Same(icon, holder.ui_Icon);
        Assert.Null(holder.Back); // unmarked fields are not touched
    }

    [Fact]
    public void EachFieldLeftUnlinkedIsLoggedNamingTheScreenAndTheFieldUnlessMarkedUnused()
    {
        var lines = new List<string>();
        Log.Sink = (_, line) => lines.Add(line);
        var root = new GameObject(_game.World, "Screen");
        var holder = root.AddComponent<Linked>();
        new GameObject(_game.World, "Back", root.Transform).AddComponent<Button>();
        new GameObject(_game.World, "name", root.Transform).AddComponent<Image>();

        AutoLinkUtil.AutoLinkUIProperties(holder, "ui_");

        // The whole list is compared in order, so a line about ui_Spare or the unprefixed Back
        // would fail. A child with the wrong component reads the same as a missing child.
        Assert.Equal(
            ["Linked on Screen: ui_name found no Text on a child named \"name\"", "Linked on Screen: ui_Icon found no Image on a child named \"Icon\""],
            lines);
    }
}
