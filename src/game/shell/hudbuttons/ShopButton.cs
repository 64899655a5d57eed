/*
 * Opens the shop for whichever game mode is active at the moment of the click, and listens only
 * while shown.
 */
namespace Assets.Scripts.Shell.HudButtons;

/// <summary>Opens the shop on its units.</summary>
public sealed class ShopButton : AViewBehaviour
{
    public Button? Button { get; init; }

    protected override void OnShow() => Button?.Clicked.AddListener(OnShopClick);

    protected override void OnHide() => Button?.Clicked.RemoveListener(OnShopClick);

    private void OnShopClick() => DudeduGame.WindowExt?.ShowShop(new ShopContext { GameMode = GameMode.Active });
}
