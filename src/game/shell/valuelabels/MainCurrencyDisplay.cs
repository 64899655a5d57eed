/*
 * Colours the primary currency's panel from the current mode's skin and publishes the panel as
 * ActiveInstance. TakeOver does both, on show and again at each mode change, and the static signal
 * tells listeners to read the instance anew.
 */
namespace Assets.Scripts.Shell.ValueLabels;

/// <summary>The big panel of the primary currency, dressed in the current mode's colours.</summary>
public sealed class MainCurrencyDisplay : AViewBehaviour
{
    /// <summary>
    /// The statics are reset when the runtime stops; the new signal leaves the old listeners
    /// behind.
    /// </summary>
    static MainCurrencyDisplay() => Runtime.OnStop(() => (ActiveInstance, SignalActiveInstanceChanged) = (null, new()));

    /// <summary>The panel that was shown last; swarms fly to it when the bar lacks their currency.</summary>
    public static MainCurrencyDisplay? ActiveInstance { get; private set; }

    public static Signal SignalActiveInstanceChanged { get; private set; } = new();

    public required CurrencyDisplay CurrencyDisplay { get; init; }
    public Image? Background { get; init; }
    public Image? Glow1 { get; init; }
    public Image? Glow2 { get; init; }
    public Image? Flash { get; init; }
    public Label? MainCurrencyText { get; init; }
    public Label? CurrencyPerSecondText { get; init; }

    protected override void OnShow()
    {
        TakeOver();
        GameMode.OnGameModeChanged.AddListener(TakeOver);
    }

    protected override void OnHide()
    {
        GameMode.OnGameModeChanged.RemoveListener(TakeOver);
        // Another panel may have taken over since, and hiding this one must not clear that one.
        if (ActiveInstance == this)
        {
            ActiveInstance = null;
            SignalActiveInstanceChanged.Dispatch();
        }
    }

    private void TakeOver()
    {
        // A mode without a skin leaves the colours as they are, but the panel still takes over.
        if (GameMode.Current?.GameModeSkin.MainCurrencySkin is { } skin)
        {
            Background?.Color = skin.BackgroundColor;
            MainCurrencyText?.FontMaterial = skin.CurrencyFontMaterial;
            MainCurrencyText?.Color = skin.MainCurrencyColor;
            CurrencyPerSecondText?.FontMaterial = skin.CurrencyFontMaterial;
            CurrencyPerSecondText?.Color = skin.CurrencyPerSecondColor;
            Glow1?.Color = skin.GlowColor;
            Glow2?.Color = skin.GlowColor;
            Flash?.Color = skin.FlashColor;
        }

        // Set before the dispatch, so listeners already find the new panel.
        ActiveInstance = this;
        SignalActiveInstanceChanged.Dispatch();
    }
}
