namespace Assets.Scripts.Shell.Windowing;

/// <summary>Makes the button on its object open the diamond shop.</summary>
public sealed class OpenShop : Component
{
    public IAPShopTabType IapShopTabType { get; init; }

    protected override void OnEnable() => Get<Button>()?.Clicked.AddListener(Open);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(Open);

    private void Open() => DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.IAPShop, new IAPShopWindowContext(IapShopTabType));
}
