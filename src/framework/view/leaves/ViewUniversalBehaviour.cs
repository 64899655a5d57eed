/*
 * Switches the listed components after the base class has handled the show or hide. Entries are
 * used without a null check, so a null one throws and the components after it stay unswitched.
 */
namespace Quor.View;

/// <summary>Runs any set of components only while the parent view is shown.</summary>
public sealed class ViewUniversalBehaviour : AViewBehaviour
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
