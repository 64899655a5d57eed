/*
 * Checks how parent views show, hide and pass events to the views linked below them. Most tests
 * add Leaf views under a shared root and drive it with OnShowView and OnHideView, while each Leaf
 * writes what happens to it into _log. Comparing the whole log proves both the order and that
 * nothing ran twice.
 */
namespace Quor.View;

public sealed class ViewTreeTests : EngineTest
{
    private readonly List<string> _log = [];
    private readonly BaseParentViewBehaviour _root = new BaseParentViewBehaviour().PlaceIn();

    [Fact]
    public void A_view_is_shown_only_while_its_parent_its_object_and_its_own_flag_agree()
    {
        var leaf = Add("a");
        Assert.Empty(_log);

        _root.OnShowView(null);
        _root.OnShowView(null);
        // Enabled has no part in visibility: switching it off and on logs nothing, and neither
        // does the second OnShowView.
        leaf.Enabled = false;
        leaf.Enabled = true;
        Assert.Equal(["a shown"], _log);

        leaf.ForceHide = true;
        leaf.SceneObject.SetActive(false);
        // Lifting ForceHide is not enough, since the object itself is still inactive.
        leaf.ForceHide = false;
        Assert.False(leaf.IsVisible);

        leaf.SceneObject.SetActive(true);
        _root.OnHideView(null);
        Assert.Equal(["a shown", "a hidden", "a shown", "a hidden"], _log);
    }

    [Fact]
    public void Views_that_come_and_go_while_the_parent_shows_are_each_shown_once()
    {
        var first = Add("a");
        Add("b");
        // This changes the children while the root is still going through them: b must not be
        // skipped, and c must be shown just once.
        first.Shown = () =>
        {
            Add("c");
            _root.UnlinkViewBehavior(first);
        };

        _root.OnShowView(null);
        Add("d");

        Assert.Equal(["a shown", "b shown", "c shown", "d shown"], _log);
    }

    [Fact]
    public void Destroying_hides_and_unlinks_on_both_sides()
    {
        var child = Add("a");
        // Linked by hand and not through the transform, so it outlives the root but has to be
        // hidden and unlinked when the root is destroyed.
        var elsewhere = new Leaf("b", _log).PlaceIn();
        _root.LinkViewBehavior(elsewhere);
        _root.OnShowView(null);

        child.SceneObject.DestroyNow();
        Assert.False(_root.IsViewBehaviorLinked(child));
        _root.SceneObject.DestroyNow();

        Assert.False(elsewhere.IsLinked);
        Assert.Equal(["a shown", "b shown", "a hidden", "b hidden"], _log);
    }

    [Fact]
    public void A_moved_view_follows_its_new_parent_if_it_asks_to()
    {
        var leaf = Add("a");
        leaf.RelinkOnParentChange = true;
        var other = new BaseParentViewBehaviour().PlaceIn();
        other.OnShowView(null);

        leaf.Transform.SetParent(other.Transform);

        Assert.False(_root.IsViewBehaviorLinked(leaf));
        Assert.True(leaf.IsVisible);
    }

    [Fact]
    public void An_event_travels_outward_until_a_node_stops_it()
    {
        var (inner, middle, outer) = (new Leaf("inner", _log), new Leaf("middle", _log), new Leaf("outer", _log));
        outer.AddChildBehaviour(middle);
        middle.AddChildBehaviour(inner);

        // inner passes the event on and middle stops it, as it carries middle's name. The next
        // event would stop at inner, but skipping that node lets it travel through middle to
        // outer.
        inner.SendGameEvent("middle");
        inner.SendGameEvent("inner", skipSelfHandle: true);
        inner.RemoveFromParent();
        inner.SendGameEvent("lost");

        Assert.Equal(["inner: middle", "middle: middle", "middle: inner", "outer: inner", "inner: lost"], _log);
    }

    [Fact]
    public void A_sliced_show_resumes_where_its_budget_ran_out()
    {
        Add("a");
        new ParentViewBehaviour().Holding(new Leaf("b", _log), new Leaf("c", _log)).PlaceIn(_root.Transform);
        // The two forced executions pay for a and b. Once refilled, the walk goes on at c inside
        // the nested parent and does not show a or b again.
        var token = new DelayToken(2, 0);

        _root.OnShowView(null, token, out var completed);
        Assert.False(completed);
        Assert.Equal(["a shown", "b shown"], _log);

        token.RemainingForcedExecutions = 2;
        _root.OnShowView(null, token, out completed);
        Assert.True(completed);
        Assert.Equal(["a shown", "b shown", "c shown"], _log);
    }

    private Leaf Add(string name) => new Leaf(name, _log).PlaceIn(_root.Transform);

    private sealed class Leaf(string name, List<string> log) : AViewBehaviour
    {
        public Action? Shown { get; set; }

        protected override void OnShow()
        {
            log.Add($"{name} shown");
            Shown?.Invoke();
        }

        protected override void OnHide() => log.Add($"{name} hidden");

        protected override void HandleGameEvent(string eventID, out bool stopPropagation, object? param)
        {
            log.Add($"{name}: {eventID}");
            // Only an event that carries this leaf's own name is stopped, so a test picks the
            // stopping node by the event it sends.
            stopPropagation = eventID == name;
        }
    }
}
