namespace Quor.View;

public enum ShowState
{
    Undefined,
    Hidden,
    Showing,
    Shown,
    Hiding,
}

/// <summary>A view that is shown while its parent shows it, its object is active and nothing forces it hidden.</summary>
public abstract class ABaseViewBehaviour : EventBehaviour
{
    public const string UNLINK_VIEW_REQUEST_EVENT = "__VIEW_UNLINK__";

    private bool _isForceHidden;

    public event Action<ABaseViewBehaviour>? OnDestroyed;

    /// <summary>Whether the parent shows this view. Writing it does not show or hide anything by itself.</summary>
    public bool IsViewVisible { get; set; }

    public ShowState ShowState { get; private set; }

    public bool IsVisible => ShowState == ShowState.Shown;

    public bool IsLinked { get; private set; }

    /// <summary>Makes a view that links itself look for its parent again whenever its object is moved.</summary>
    public bool RelinkOnParentChange { get; set; }

    public bool ForceHide
    {
        get => _isForceHidden;
        set => SetForceHidden(value);
    }

    /// <summary>Whether showing or hiding this view can be spread over several frames.</summary>
    public virtual bool IsExecutionDelayed => false;

    public virtual void OnShowView(BaseParentViewBehaviour? parentView)
    {
        IsViewVisible = true;
        Evaluate(ShowState.Shown);
    }

    public virtual void OnHideView(BaseParentViewBehaviour? parentView)
    {
        IsViewVisible = false;
        Evaluate(ShowState.Hidden);
    }

    public virtual void OnShowView(BaseParentViewBehaviour? parentView, DelayToken token, out bool completed)
    {
        completed = true;
        OnShowView(parentView);
    }

    public virtual void OnHideView(BaseParentViewBehaviour? parentView, DelayToken token, out bool completed)
    {
        completed = true;
        OnHideView(parentView);
    }

    public virtual void OnLinked(IParentViewBehaviour parentViewBehaviour) => IsLinked = true;

    public virtual void OnUnlinked() => IsLinked = false;

    public void SetForceHidden(bool hidden)
    {
        _isForceHidden = hidden;
        if (IsInScene)
        {
            Evaluate(hidden ? ShowState.Hidden : ShowState.Shown);
        }
    }

    public void UnlinkFromParentBehaviour() => SendGameEventSkipSelf_Internal(UNLINK_VIEW_REQUEST_EVENT, this);

    /// <summary>The nearest parent view on this object or above it.</summary>
    public IParentViewBehaviour? GetParentViewBehaviour(ViewBehaviourParentType parentType) =>
        parentType == ViewBehaviourParentType.Root
            ? GetInParent<IRootParentBehaviour>()
            : GetInParent<IParentViewBehaviour>();

    /// <summary>The nearest parent view above this object.</summary>
    public IParentViewBehaviour? GetParentViewBehaviourExclusive(ViewBehaviourParentType parentType) =>
        parentType == ViewBehaviourParentType.Root
            ? SceneObject.Parent?.GetInParent<IRootParentBehaviour>()
            : SceneObject.Parent?.GetInParent<IParentViewBehaviour>();

    /// <summary>The window or screen that this view lives in.</summary>
    public T? GetRootParentViewBehaviour<T>() where T : class => (T?)GetParentViewBehaviour(ViewBehaviourParentType.Root);

    public bool FindAndLinkToParentBehaviour(ViewBehaviourParentType parentType) => LinkTo(GetParentViewBehaviour(parentType));

    public bool FindAndLinkToParentBehaviourExclusive(ViewBehaviourParentType parentType) =>
        LinkTo(GetParentViewBehaviourExclusive(parentType));

    protected override void OnCreate()
    {
        if (this is IViewBehaviour { LinkType: ViewBehaviourLinkType.Dynamic } view)
        {
            LinkTo(FindOwnParent(view.ParentType));
        }
    }

    protected override void OnParentChanged()
    {
        if (RelinkOnParentChange && this is IViewBehaviour { LinkType: ViewBehaviourLinkType.Dynamic } view)
        {
            RelinkTo(FindOwnParent(view.ParentType));
        }
    }

    protected override void OnEnable() => Evaluate(ShowState.Shown);

    protected override void OnDisable() => Evaluate(ShowState.Hidden);

    protected override void OnDestroy()
    {
        OnDestroyed?.Invoke(this);
        if (IsViewVisible)
        {
            OnHideView(null);
        }

        base.OnDestroy();
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    /// <summary>The parent that this view takes when it is an <see cref="IViewBehaviour"/> and links itself.</summary>
    private protected virtual IParentViewBehaviour? FindOwnParent(ViewBehaviourParentType parentType) =>
        GetParentViewBehaviour(parentType);

    private protected bool LinkTo(IParentViewBehaviour? parent)
    {
        parent?.LinkViewBehavior(this);
        return parent is not null;
    }

    private void RelinkTo(IParentViewBehaviour? parent)
    {
        if (parent?.IsViewBehaviorLinked(this) == true)
        {
            return;
        }

        UnlinkFromParentBehaviour();
        LinkTo(parent);
    }

    private void Evaluate(ShowState desired)
    {
        var shown = IsViewVisible && !_isForceHidden && SceneObject.ActiveInHierarchy;
        if (desired != (shown ? ShowState.Shown : ShowState.Hidden) || desired == ShowState)
        {
            return;
        }

        ShowState = desired;
        if (shown)
        {
            OnShow();
        }
        else
        {
            OnHide();
        }
    }
}
