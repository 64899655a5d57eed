/*
 * Switches the listed components on at each show and off at each hide, leaving the object itself
 * active; a component that other code has disabled is therefore enabled again at the next show.
 */
namespace Quor.View.Screen.Behaviour;

/// <summary>Runs a set of components only while its screen is shown.</summary>
public sealed class ScreenRootDisableBehaviour : ScreenRootBehaviour
{
    public required Component[] ComponentsToDisable { get; init; }

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        Array.ForEach(ComponentsToDisable, static component => component.Enabled = true);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        Array.ForEach(ComponentsToDisable, static component => component.Enabled = false);
    }
}
