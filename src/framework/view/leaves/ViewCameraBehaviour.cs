using Quor.View.Screen.Behaviour;

namespace Quor.View;

/// <summary>Runs its object's camera only while the screen of its scene is shown.</summary>
public sealed class ViewCameraBehaviour : ScreenRootBehaviour
{
    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        Get<Camera>()?.Enabled = true;
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        Get<Camera>()?.Enabled = false;
    }
}
