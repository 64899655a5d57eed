/*
 * Puts the offer on the current mode's board by registering itself as a special slot, and
 * withdraws when there is no pack. _board remembers where it is registered, so it leaves that same
 * board even if the game mode has changed since. Visibility is handled apart from this, through
 * SetVisible and FadeVisible.
 */
namespace Assets.Scripts.Features.Offers;

/// <summary>The running offer as an extra cell at the end of the board.</summary>
public sealed class SpecialOfferSlot : ASpecialOfferShortcut, ISpecialSlot
{
    private const float FadeSeconds = 0.5f;

    private SlotManager? _board;

    public required CanvasGroup CanvasGroup { get; init; }

    public Label? PercentageText { get; init; }

    public int Priority => 100;

    protected override SpecialOfferSource Source => SpecialOfferSource.InSlot;

    public void SetVisible(bool visible) => CanvasGroup.SetVisible(visible);

    public Tween FadeVisible(bool visible)
    {
        Tweens.Kill(CanvasGroup);
        return CanvasGroup.TweenVisible(visible, FadeSeconds, Ease.InOutCubic);
    }

    public void SetActive(bool registered, bool animatePositions)
    {
        var board = registered ? GameMode.Current?.SlotManager : null;
        // An uninitialized board changes nothing, and an unchanged one is not registered twice.
        // Null gets past this while a board is held, which is how the cell is removed.
        if (board is { IsInitialized: false } || board == _board)
        {
            return;
        }

        _board?.UnregisterSpecialSlot(this);
        _board = board;
        _board?.RegisterSpecialSlot(this, animatePositions);
    }

    protected override void OnCreate()
    {
        SetVisible(false);
        base.OnCreate();
    }

    protected override void Show(SpecialOfferRewardPack? pack, bool animate)
    {
        SetActive(pack is not null, animate);
        if (pack is not null)
        {
            PercentageText?.Text = pack.DiscountText;
        }
    }
}
