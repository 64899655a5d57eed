namespace Assets.Scripts.Shell.Widgets;

/// <summary>Shows the current mode's picture of one of the time potions.</summary>
public sealed class TimePotionIconDisplay : AViewBehaviour
{
    public required Image Icon { get; init; }

    public int TimeSkipLevelIndex { get; init; }

    protected override void OnShow() => Icon.Sprite = GameMode.Current?.GameModeSkin.GetTimeSkipSpriteByIndex(TimeSkipLevelIndex);
}
