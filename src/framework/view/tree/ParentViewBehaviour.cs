namespace Quor.View;

/// <summary>A parent view that links itself to the nearest parent view above its object.</summary>
public class ParentViewBehaviour : BaseParentViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }

    /// <summary>Look for the parent view again whenever the object is moved.</summary>
    public bool RelinkOnParentChange { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LinkType == ViewBehaviourLinkType.Dynamic)
        {
            FindAndLinkToParentBehaviourExclusive(ParentType);
        }
    }

    protected override void OnParentChanged()
    {
        if (RelinkOnParentChange && LinkType == ViewBehaviourLinkType.Dynamic)
        {
            RelinkTo(GetParentViewBehaviourExclusive(ParentType));
        }
    }
}
