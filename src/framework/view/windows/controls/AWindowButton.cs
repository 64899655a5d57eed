namespace Quor.View;

/// <summary>A view in a window that answers the button on its object while the window shows it.</summary>
public abstract class AWindowButton : AWindowBehaviour
{
    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        Require<Button>().Clicked.AddListener(OnClicked);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        Get<Button>()?.Clicked.RemoveListener(OnClicked);
    }

    public abstract void OnClicked();
}
