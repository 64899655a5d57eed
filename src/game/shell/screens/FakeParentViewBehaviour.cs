namespace Assets.Scripts.Shell.Screens;

/// <summary>Shows the views below it whenever it is enabled, for views that belong to no screen or window.</summary>
public sealed class FakeParentViewBehaviour : BaseParentViewBehaviour
{
    protected override void OnEnable()
    {
        base.OnEnable();
        OnShowView(null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnHideView(null);
    }
}
