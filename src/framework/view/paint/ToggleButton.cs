namespace Quor.Graphical.UI;

/// <summary>An on-off button that shows its status on the child named "Icon".</summary>
public class ToggleButton : Component
{
    private bool _buttonStatus;

    public Sprite? OnSprite { get; init; }

    public Sprite? OffSprite { get; init; }

    /// <summary>Raised on every write of the status, changed or not.</summary>
    public Signal<bool> OnStatusChanged { get; } = new();

    public bool CurrentStatus
    {
        get => _buttonStatus;
        set => SetNewStatus(value);
    }

    private Image? Icon => field ??= SceneObject.Find("Icon")?.Get<Image>();

    public void SwitchStatus() => SetNewStatus(!_buttonStatus);

    public virtual void SetNewStatus(bool newStatus)
    {
        _buttonStatus = newStatus;
        Icon?.Sprite = newStatus ? OnSprite : OffSprite;
        OnStatusChanged.Dispatch(newStatus);
    }

    protected override void OnEnable() => Require<Button>().Clicked.AddListener(SwitchStatus);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(SwitchStatus);
}
