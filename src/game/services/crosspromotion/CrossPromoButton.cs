/*
 * Shows or hides itself according to the package it was last given, and on a click opens the
 * promotion window for that same package.
 */
namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>The HUD button that wears a promoted application's icon and opens its window; hidden without one.</summary>
public sealed class CrossPromoButton : SingleButtonViewBehaviour
{
    private InjectedAdCrossPromotionResourcePackage? _currentPackage;

    public Image? BgFrame { get; init; }

    public required Image Icon { get; init; }

    public void SetPackage(InjectedAdCrossPromotionResourcePackage? package)
    {
        _currentPackage = package;
        if (package is not null)
        {
            Icon.Sprite = package.PredownloadedSprites.AppIcon;
            BgFrame?.Sprite = Icon.Sprite;
        }

        // A null package leaves the old icon in place, which is not seen because the object is
        // inactive.
        SceneObject.SetActive(package is not null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Applies a package that was set before creation; without one this hides the button.
        SetPackage(_currentPackage);
    }

    protected override void OnButtonClicked()
    {
        base.OnButtonClicked();
        if (_currentPackage is not null)
        {
            DudeduGame.WindowMgr?.OpenWindowOnRoot(
                WindowID.InjectedCrossPromo,
                new InjectedCrossPromoContext(_currentPackage, "_button", ShouldApplyCooldown: false, AllowCountdown: false));
        }
    }
}
