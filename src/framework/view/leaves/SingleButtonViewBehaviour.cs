namespace Quor.View;

/// <summary>A view around one button, whose clicks count only while the view is shown.</summary>
public class SingleButtonViewBehaviour : AViewBehaviour
{
    public event Action? ClickEvent;

    /// <summary>The button; the one on the view's own object when not set.</summary>
    public Button? Button
    {
        get => field ??= Get<Button>();
        set;
    }

    /// <summary>All click callbacks at once; writing replaces them.</summary>
    public Action? OnClickEvent
    {
        get => ClickEvent;
        set => ClickEvent = value;
    }

    protected override void OnShow() => Button?.Clicked.AddListener(HandleClick);

    protected override void OnHide() => Button?.Clicked.RemoveListener(HandleClick);

    protected virtual void OnButtonClicked()
    {
    }

    private void HandleClick()
    {
        OnButtonClicked();
        ClickEvent?.Invoke();
    }
}
