namespace Quor.View.Screen.Behaviour;

/// <summary>A leaf view that links itself to the screen controller of its scene, wherever that lies.</summary>
public class ScreenRootBehaviour : ABaseViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }

    public bool FindAndLinkToScreenController() => LinkTo(FindOwnParent(ParentType));

    private protected override IParentViewBehaviour? FindOwnParent(ViewBehaviourParentType parentType) =>
        BaseScreenController.FindIn(SceneObject.Scene);
}
