using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Scene;

/// <summary>The child lookups see the whole tree, hidden parts included, unless asked for the live part only.</summary>
public sealed class ChildLookupTests
{
    private sealed class Marker : Component { }

    /// <summary>A root with a marker on a hidden child, one under a hidden parent and one in plain sight.</summary>
    private static (SceneObject Root, Marker Hidden, Marker UnderHidden, Marker Shown) Tree()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden");
        hidden.SetParent(root);
        var hiddenMarker = hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var parent = new SceneObject("Parent");
        parent.SetParent(root);
        var deep = new SceneObject("Deep");
        deep.SetParent(parent);
        var deepMarker = deep.AddComponent<Marker>();
        parent.SetActive(false);
        var shown = new SceneObject("Shown");
        shown.SetParent(root);
        return (root, hiddenMarker, deepMarker, shown.AddComponent<Marker>());
    }

    [Theory]
    [InlineData(true, false)] // the popup is open
    [InlineData(false, false)] // the popup is still hidden: a label is wired or written before it shows
    [InlineData(false, true)] // the live part only
    public void The_lookups_find_hidden_parts_unless_asked_for_the_live_part_only(bool rootActive, bool activeOnly)
    {
        using var engine = TestEngine.Create();
        var (root, hidden, underHidden, shown) = Tree();
        root.SetActive(rootActive);

        var all = new List<Marker>();
        root.GetComponentsInChildren(all, activeOnly);
        var first = root.GetComponentInChildren<Marker>(activeOnly);

        if (activeOnly && !rootActive)
        {
            Assert.Empty(all);
            Assert.Null(first);
        }
        else if (activeOnly)
        {
            Assert.Equal([shown], all);
            Assert.Same(shown, first);
        }
        else
        {
            Assert.Equal([hidden, underHidden, shown], all);
            Assert.Same(hidden, first);
        }
    }

    [Fact]
    public void A_destroyed_part_is_never_found()
    {
        using var engine = TestEngine.Create();
        var (root, hidden, _, _) = Tree();
        SceneObject.Destroy(hidden.SceneObject);
        Assert.NotSame(hidden, root.GetComponentInChildren<Marker>());
    }
}
