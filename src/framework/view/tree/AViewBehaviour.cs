namespace Quor.View;

/// <summary>A leaf view that links itself to the nearest parent view on its own object or above.</summary>
public abstract class AViewBehaviour : ABaseViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }
}
