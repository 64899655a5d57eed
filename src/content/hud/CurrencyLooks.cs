/*
 * Decides how each currency looks and builds the amount that floats up when some is earned.
 * HudContent gives every currency its skin from Of, while a game mode's primary currency takes
 * Coins, which prefers the theme's pictures. Both end in Skin, which fills the sizes that have no
 * picture of their own.
 */
namespace Dudedu.Content.Hud;

/// <summary>The pictures and colours of the currencies, and the label that floats up when one is earned.</summary>
public static class CurrencyLooks
{
    public static Template<CurrencyAddDisplay> FloatingAmount { get; } = new(() =>
    {
        var row = Price(null, out var amount, out var icon, 26);
        var display = new CurrencyAddDisplay
        {
            TextField = amount,
            CurrencyImage = icon,
            UpdateTextColor = true,
            UseTextAdditions = true,
            Prefix = "+",
        };
        // The row pops up within 0.2 s, stays opaque until 0.7 s and has faded out at 1 s. Despawn
        // is called at that same moment, so a longer fade needs a later call, or it would be cut
        // off.
        var rise = new Clip()
            .MoveY(row, (0, 20), (1, 96, Ease.OutCubic))
            .Scale(row, (0, 0.4f), (0.2f, 1, Ease.OutBack))
            .Alpha(row.With(new CanvasGroup { BlocksRaycasts = false }), (0.7f, 1), (1, 0))
            .Call(1, display.Despawn);
        var overTheBoard = new Canvas { OverrideSorting = true, SortingOrder = Layer.MainOverlay.Order() + 1 };
        return display.Named("FloatingAmount").Holding(row.And(new KeptOnScreen()))
            .And(overTheBoard, new Animator(animator => animator.State("Rise", rise)));
    });

    /// <summary>
    /// Currencies without a case, UpgCoins among them, get the golden star.
    /// </summary>
    public static CurrencySkin Of(CurrencyID id) => id switch
    {
        CurrencyID.Diamonds => Skin(Color.White, Palette.Ice, Icons.Diamond, Icons.DiamondPileSmall, Icons.DiamondPile),
        CurrencyID.XP => Skin(Color.White, Color.Hex(0xe3ccff), Icons.Star),
        CurrencyID.TownKeys => Skin(Color.White, Palette.Gold, Icons.Key),
        CurrencyID.Coins or CurrencyID.EventCoins => Skin(Palette.Gold, Palette.Gold, Icons.Coin, Icons.CoinPile),
        _ => Skin(Color.White, Palette.Gold, Icons.StarGold),
    };

    /// <summary>A theme mints its own money by bringing the pictures "coin" and "coin-pile".</summary>
    public static CurrencySkin Coins(Theme theme) => Art.Exists(theme.ArtPath("coin"))
        ? Skin(
            Palette.Gold, Palette.Gold, theme.Art("coin"), Art.Exists(theme.ArtPath("coin-pile")) ? theme.Art("coin-pile") : null)
        : Of(CurrencyID.Coins);

    /// <summary>
    /// Missing piles fall back to the next smaller picture. XP has only its star, which serves for
    /// every size; coins have one pile, which serves for both the large and the huge sprite;
    /// diamonds have all three.
    /// </summary>
    private static CurrencySkin Skin(Color text, Color background, Sprite one, Sprite? few = null, Sprite? many = null) => new()
    {
        TextColor = text,
        BackgroundColor = background,
        SmallSprite = one,
        NormalSprite = one,
        OutlineSprite = one,
        ParticleTexture = one.Texture,
        LargeSprite = few ?? one,
        RewardSpriteMinor = few ?? one,
        HugeSprite = many ?? few ?? one,
        RewardSpriteMajor = many ?? few ?? one,
    };
}
