namespace Quor.View;

/// <summary>A parent view that links itself to the nearest parent view above its object.</summary>
public class ParentViewBehaviour : BaseParentViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }

    private protected override IParentViewBehaviour? FindOwnParent(ViewBehaviourParentType parentType) =>
        GetParentViewBehaviourExclusive(parentType);
}
