/*
 * Hides the canvas through its group's alpha and input flags and its raycaster, while the object
 * itself stays active; both components are added if missing.
 */
namespace Quor.View.Screen.Behaviour;

/// <summary>Makes a canvas visible and touchable only while its screen is shown.</summary>
public sealed class ScreenRootCanvasBehaviour : ScreenRootParentBehaviour
{
    private CanvasGroup? _canvasGroup;
    private PointerRaycaster? _raycaster;

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        Switch(on: true);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        Switch(on: false);
    }

    protected override void OnCreate()
    {
        // Both components are fetched before the base call, so a show or hide arriving during it
        // would already take effect.
        _canvasGroup = GetOrAdd<CanvasGroup>();
        _canvasGroup.Alpha = 1;
        _raycaster = GetOrAdd<PointerRaycaster>();
        base.OnCreate();
    }

    private void Switch(bool on)
    {
        _canvasGroup?.Alpha = on ? 1 : 0;
        _canvasGroup?.Interactable = on;
        _canvasGroup?.BlocksRaycasts = on;
        _raycaster?.Enabled = on;
    }
}
