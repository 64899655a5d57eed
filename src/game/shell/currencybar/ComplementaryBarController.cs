namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>Puts the player's level in the place of a currency item.</summary>
public sealed class ComplementaryBarController : Component
{
    public required CurrencyOverlayItem CurrencyItem { get; init; }
    public required PlayerProgressDisplay PlayerProfile { get; init; }

    protected override void OnFirstFrame()
    {
        CurrencyItem.SceneObject.SetActive(false);
        PlayerProfile.SceneObject.SetActive(true);
    }
}
