namespace Quor.View.Screen.Behaviour;

/// <summary>Keeps its object active only while its screen is shown.</summary>
public sealed class ScreenRootDeactivateBehaviour : ScreenRootParentBehaviour
{
    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        SceneObject.SetActive(true);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        SceneObject.SetActive(false);
    }
}
