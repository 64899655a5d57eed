/*
 * Keeps an ordered list of child views and drives them through show and hide. A synchronous change
 * runs through Evaluate in the base class to OnShow or OnHide, which walk the children in one go;
 * the overloads with a token walk in slices and are called again with the same token until they
 * report completion. Both walks share _currentIndex, the position of the next child, so unlinking
 * has to correct it. Linking also adopts the child as an event node, which is how its unlink
 * request arrives here.
 */
namespace Quor.View;

/// <summary>A view that passes its showing and hiding on to the views linked to it, in link order.</summary>
public class BaseParentViewBehaviour : ABaseViewBehaviour, IParentViewBehaviour
{
    private readonly List<ABaseViewBehaviour> _linkedViewBehaviors = new(10);
    private DelayToken? _currentToken;

    // Shared by all walks over the children, so that a hide begun inside a show also ends that show.
    private int _currentIndex;
    private bool _initialized;
    private bool _stateChangeInProgress;

    public virtual List<ABaseViewBehaviour?>? ManualChildViewBehaviours { get; set; }

    public override bool IsExecutionDelayed => true;

    public virtual bool LinkViewBehavior(ABaseViewBehaviour view)
    {
        // Puts the manual children first in the order, even when a view links itself before this
        // parent's OnCreate has run.
        Init();
        return Link(view);
    }

    public virtual bool UnlinkViewBehavior(ABaseViewBehaviour? view)
    {
        var index = view is null ? -1 : _linkedViewBehaviors.IndexOf(view);
        if (view is null || index < 0)
        {
            return false;
        }

        _linkedViewBehaviors.RemoveAt(index);
        // Removal shifts later children down. With _currentIndex at 3, removing index 1 moves the
        // next child from 3 to 2, and without the step back the walk would skip it.
        if (index < _currentIndex)
        {
            _currentIndex--;
        }

        view.OnDestroyed -= OnChildDestroyed;
        RemoveChildBehaviour(view);
        view.OnUnlinked();
        return true;
    }

    public virtual bool IsViewBehaviorLinked(ABaseViewBehaviour view) => _linkedViewBehaviors.Contains(view);

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        using (new StateChange(this))
        {
            base.OnShowView(parentView);
        }
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        using (new StateChange(this))
        {
            base.OnHideView(parentView);
        }
    }

    public override void OnShowView(BaseParentViewBehaviour? parentView, DelayToken token, out bool completed) =>
        completed = PassDownSlice(show: true, parentView, token);

    public override void OnHideView(BaseParentViewBehaviour? parentView, DelayToken token, out bool completed) =>
        completed = PassDownSlice(show: false, parentView, token);

    protected override void OnCreate()
    {
        // Manual children are linked before this view links itself, so the state its own parent
        // hands over reaches them too.
        Init();
        base.OnCreate();
    }

    protected override void OnShow() => PassDown(show: true);

    protected override void OnHide() => PassDown(show: false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var children = _linkedViewBehaviors.ToArray();
        // Emptied before the loop, so an unlink call from a child's hook finds nothing and cannot
        // disturb it.
        _linkedViewBehaviors.Clear();
        foreach (var child in children)
        {
            child.OnHideView(this);
            child.OnDestroyed -= OnChildDestroyed;
            child.OnUnlinked();
        }
    }

    protected override void SendGameEvent_Internal(string eventID, object? param)
    {
        if (eventID == UNLINK_VIEW_REQUEST_EVENT)
        {
            // The request ends here even if the view was not linked, so parents further out do not
            // see it.
            UnlinkViewBehavior((ABaseViewBehaviour?)param);
        }
        else
        {
            base.SendGameEvent_Internal(eventID, param);
        }
    }

    /// <summary>Links the manual children, once.</summary>
    protected void Init()
    {
        if (_initialized)
        {
            return;
        }

        // Set before the loop, because a child's OnLinked may link further views and so come back
        // here.
        _initialized = true;
        if (ManualChildViewBehaviours is not { } manual)
        {
            return;
        }

        foreach (var view in manual.OfType<ABaseViewBehaviour>())
        {
            Link(view);
        }

        ManualChildViewBehaviours = null;
    }

    private static void Pass(bool show, ABaseViewBehaviour child, BaseParentViewBehaviour? parentView)
    {
        if (show)
        {
            child.OnShowView(parentView);
        }
        else
        {
            child.OnHideView(parentView);
        }
    }

    private bool Link(ABaseViewBehaviour view)
    {
        if (_linkedViewBehaviors.Contains(view))
        {
            return true;
        }

        AddChildBehaviour(view);
        _linkedViewBehaviors.Add(view);
        view.OnDestroyed += OnChildDestroyed;
        view.OnLinked(this);
        // Undefined means there is no state to hand over yet. During a walk the child, appended
        // last, is reached by the walk itself.
        if (!_stateChangeInProgress && ShowState != ShowState.Undefined)
        {
            Pass(IsVisible, view, this);
        }

        return false;
    }

    private void PassDown(bool show)
    {
        using var change = new StateChange(this);
        // Without its token a half-done sliced walk starts again at 0 instead of resuming at the
        // index this walk leaves.
        _currentToken = null;
        _currentIndex = 0;
        while (_currentIndex < _linkedViewBehaviors.Count)
        {
            // Advanced before the call, so a child that unlinks itself lies below the index and
            // gets the correction in UnlinkViewBehavior.
            Pass(show, _linkedViewBehaviors[_currentIndex++], this);
        }
    }

    private bool PassDownSlice(bool show, BaseParentViewBehaviour? parentView, DelayToken token)
    {
        _stateChangeInProgress = true;
        if (token != _currentToken)
        {
            _currentToken = token;
            _currentIndex = 0;
        }

        while (_currentIndex < _linkedViewBehaviors.Count)
        {
            if (!token.ShouldExecute())
            {
                // Token, index and flag stay set: the next slice goes on here, and a child linked
                // between slices waits for it.
                return false;
            }

            var child = _linkedViewBehaviors[_currentIndex++];
            var completed = true;
            if (!child.IsExecutionDelayed)
            {
                Pass(show, child, parentView);
                // Counted only for children passed in one go; a nested parent spends the budget on
                // its own children.
                token.DecrementForcedExecutions();
            }
            else if (show)
            {
                child.OnShowView(parentView, token, out completed);
            }
            else
            {
                child.OnHideView(parentView, token, out completed);
            }

            if (!completed)
            {
                // Steps back to the unfinished child, which is called again as soon as the token
                // allows.
                _currentIndex--;
            }
        }

        _currentToken = null;
        _stateChangeInProgress = false;
        return true;
    }

    private void OnChildDestroyed(ABaseViewBehaviour child)
    {
        // Hiding it here clears IsViewVisible, so the child's own OnDestroy does not hide it
        // again.
        if (child.IsViewVisible)
        {
            child.OnHideView(this);
        }

        UnlinkViewBehavior(child);
    }

    /// <summary>While it lasts, a newly linked child is left for the coming walk; the end of that walk ends it.</summary>
    private readonly ref struct StateChange
    {
        private readonly BaseParentViewBehaviour _view;

        public StateChange(BaseParentViewBehaviour view)
        {
            _view = view;
            view._stateChangeInProgress = view._stateChangeInProgress || view._linkedViewBehaviors.Count > 0;
        }

        public void Dispose() => _view._stateChangeInProgress = false;
    }
}
