namespace Quor.View.Screen.Behaviour;

/// <summary>A leaf view that links itself to the screen controller of its scene, wherever that lies.</summary>
public class ScreenRootBehaviour : ABaseViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }

    public bool FindAndLinkToScreenController() => LinkTo(BaseScreenController.FindIn(SceneObject.Scene));

    protected override void OnCreate()
    {
        if (LinkType == ViewBehaviourLinkType.Dynamic)
        {
            FindAndLinkToScreenController();
        }
    }
}
