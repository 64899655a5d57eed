/*
 * Draws one small box in the state that the caller passes. UpdateButton sets the button, sprites
 * and covers from that state, then either masks the reward or lets ShowReward pick the text and
 * icon for its kind. Nothing here grants a reward or decides the state.
 */
namespace Assets.Scripts.Features.Mystery;

/// <summary>
/// Locked masks the reward, Available shows it and enables the button, and Collected goes on
/// showing it with the used sprite and cover.
/// </summary>
public enum MysteryBoxButtonState
{
    Locked,
    Available,
    Collected,
}

/// <summary>One small box of the mystery box's row, with the reward that it holds.</summary>
public sealed class MysteryBoxKeyButtonController : Component
{
    public required CurrencyDisplay CurrencyDisplay { get; init; }
    public required VideoButtonWithErrorMessage VideoButton { get; init; }
    public required Sprite SpeedUpSprite { get; init; }
    public required Button Button { get; init; }
    public required SceneObject OpenButton { get; init; }
    public required SceneObject LockedCover { get; init; }
    public required SceneObject UsedCover { get; init; }
    public required Image BoxImage { get; init; }
    public required Sprite BoxSpriteReady { get; init; }
    public required Sprite BoxSpriteUsed { get; init; }
    public SceneObject[] PuzzleIcon { get; init; } = [];
    public required SceneObject AdSign { get; init; }

    public void UpdateButton(MysteryBoxRecordsEntry? entry, MysteryBoxButtonState newState)
    {
        var isCollected = newState == MysteryBoxButtonState.Collected;
        var isLocked = newState == MysteryBoxButtonState.Locked;
        EnableButton(newState == MysteryBoxButtonState.Available);
        BoxImage.Sprite = isCollected ? BoxSpriteUsed : BoxSpriteReady;
        AdSign.SetActive(!isCollected);
        LockedCover.SetActive(isLocked);
        UsedCover.SetActive(isCollected);
        PuzzleIcon.SetActive(!isCollected);
        // Only the reward is masked when there is no record; the button and covers still follow
        // newState.
        if (isLocked || entry is null)
        {
            CurrencyDisplay.CurrencyImage?.SceneObject.SetActive(false);
            CurrencyDisplay.SetCurrencyText("???");
        }
        else
        {
            ShowReward(entry);
        }
    }

    public void EnableButton(bool setActive)
    {
        Button.Enabled = setActive;
        OpenButton.SetActive(setActive);
    }

    private void ShowReward(MysteryBoxRecordsEntry entry)
    {
        // Brings back the image that an earlier update may have hidden while the box was locked.
        CurrencyDisplay.CurrencyImage?.SceneObject.SetActive(true);
        // There is no default case, so a new reward kind needs its own branch to be shown.
        switch (entry.RewardType)
        {
            case RewardType.TimeSkip:
                // The recorded amount is already in coins, converted from minutes when it was
                // drawn, so it is shown as it is.
                CurrencyDisplay.SetCurrency(GameMode.Active.PrimaryCurrency, entry.Amount);
                break;
            case RewardType.Diamonds:
                CurrencyDisplay.SetCurrency(CurrencyID.Diamonds, entry.Amount);
                break;
            case RewardType.TownTools:
                CurrencyDisplay.SetCurrency(CurrencyID.TownTools, entry.Amount);
                break;
            case RewardType.Cars:
                // The cast drops any fraction, so 3 reads "x3". Units are no currency, so the icon
                // comes from the active mode's golden box.
                CurrencyDisplay.SetCurrencyText($"x{(int)entry.Amount}");
                CurrencyDisplay.CurrencyImage?.Sprite =
                    GameMode.Active.GameModeSkin.GetBoxSkinByQuality(BoxQualities.Golden).ClosedSprite;
                break;
            case RewardType.SpeedUp:
                // An amount of 30 reads "+30s".
                CurrencyDisplay.SetCurrencyText($"+{(int)entry.Amount}s");
                CurrencyDisplay.CurrencyImage?.Sprite = SpeedUpSprite;
                break;
        }
    }
}
