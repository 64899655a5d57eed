namespace Quor.View.Screen.Behaviour;

/// <summary>A parent view that links itself to the screen controller of its scene, wherever that lies.</summary>
public class ScreenRootParentBehaviour : BaseParentViewBehaviour, IViewBehaviour
{
    public virtual ViewBehaviourLinkType LinkType { get; set; }

    public virtual ViewBehaviourParentType ParentType { get; set; }

    public bool FindAndLinkToScreenController() => LinkTo(BaseScreenController.FindIn(SceneObject.Scene));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LinkType == ViewBehaviourLinkType.Dynamic)
        {
            FindAndLinkToScreenController();
        }
    }
}
