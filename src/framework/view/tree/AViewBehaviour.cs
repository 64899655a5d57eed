namespace Quor.View;

/// <summary>A leaf view that links itself to the nearest parent view on its own object or above.</summary>
public abstract class AViewBehaviour : ABaseViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }

    /// <summary>Look for the parent view again whenever the object is moved.</summary>
    public bool RelinkOnParentChange { get; set; }

    protected override void OnCreate()
    {
        if (LinkType == ViewBehaviourLinkType.Dynamic)
        {
            FindAndLinkToParentBehaviour(ParentType);
        }
    }

    protected override void OnParentChanged()
    {
        if (RelinkOnParentChange && LinkType == ViewBehaviourLinkType.Dynamic)
        {
            RelinkTo(GetParentViewBehaviour(ParentType));
        }
    }
}
