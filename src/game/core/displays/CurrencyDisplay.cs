/*
 * Writes an amount into a label and takes icon and colours from the currency's definition. The
 * SetCurrency overloads that name a currency end in Show, which switches the graphics through
 * UpdateGraphic and then writes the text; the one with a bare amount keeps the present currency
 * and graphics. Format remembers its last text, and SetCurrencyText wraps prefix and suffix around
 * it. A subclass that replaces UpdateGraphic has to call SwitchTo, since that is what stores the
 * currency.
 */
using System.Globalization;

namespace Assets.Scripts.Core.Displays;

/// <summary>Shows an amount with its currency's icon and colours; it is redrawn only when told.</summary>
public class CurrencyDisplay : Component
{
    private const string UnknownAmount = "????";
    private const int ShortNotationFrom = 1_000_000;

    private CurrencyID _currentCurrencyID;

    // A counting label asks for the same figure many times over, and writing it anew each time would allocate in every frame.
    private (bool Shortened, bool Grouped, CurrencyConvertor.ShortAmount Figure, string? Text) _written;

    /// <summary>
    /// When off, the picture is left alone, but a currency without a definition still hides it.
    /// </summary>
    public bool UpdateIcon { get; set; } = true;
    public bool UpdateTextColor { get; set; }
    public bool UpdateBkgColor { get; set; }

    /// <summary>The text takes the currency's background colour.</summary>
    public bool SwapColors { get; set; }

    /// <summary>What <see cref="SetPriceToFree"/> shows.</summary>
    public LocColoredTermSelector? FreeTerm { get; set; }

    /// <summary>Wrap the amount in <see cref="Prefix"/> and <see cref="Sufix"/>.</summary>
    public bool UseTextAdditions { get; set; }

    public string? Prefix { get; set; }
    public string? Sufix { get; set; }
    public SpriteSize SpriteSize { get; set; } = SpriteSize.Normal;

    /// <summary>Group the digits in threes.</summary>
    public bool UsePresetFormat { get; set; } = true;

    public Label? TextField { get; set; }
    public Localize? TextFieldLoc { get; set; }
    public Image? CurrencyImage { get; set; }
    public Image? Background { get; set; }

    /// <summary>The last amount shown.</summary>
    public double Amount { get; private set; }

    /// <summary>Setting it changes icon and colours, but not the text.</summary>
    public CurrencyID CurrentCurrencyID
    {
        get => _currentCurrencyID;
        set => UpdateGraphic(value);
    }

    public void SetCurrency(CurrencyAmount amount) => SetCurrency(amount.ID, amount.Value);

    public void SetCurrency(CurrencyAmount amount, Color overrideTextColor) =>
        SetCurrency(amount.ID, amount.Value, overrideTextColor);

    /// <summary>
    /// An undefined currency shows question marks for any amount here, whereas Show does so only
    /// for 0 and writes other amounts as numbers.
    /// </summary>
    public virtual void SetCurrency(double amount)
    {
        SetCurrencyText(_currentCurrencyID == CurrencyID.Undefined ? UnknownAmount : Format(_currentCurrencyID, amount));
        Amount = amount;
    }

    public virtual void SetCurrency(CurrencyID id, double amount) => Show(id, amount, null);

    public virtual void SetCurrency(CurrencyID id, double amount, Color overrideTextColor) => Show(id, amount, overrideTextColor);

    public void SetCurrencyText(string text)
    {
        // SetPriceToFree enables this component to show its term; it is disabled again so that the
        // plain text stands.
        TextFieldLoc?.Enabled = false;
        TextField?.Text = WithAdditions(text);
    }

    public void SetCurrencyText(CurrencyID id, string text)
    {
        UpdateGraphic(id);
        SetCurrencyText(text);
    }

    /// <summary>
    /// The colour comes last, because UpdateGraphic may just have applied the currency's own.
    /// </summary>
    public void SetCurrencyText(CurrencyID id, string text, Color color)
    {
        SetCurrencyText(id, text);
        TextField?.Color = color;
    }

    /// <summary>The amount as this display writes it, without a currency's short notation.</summary>
    public string GetFormatedValue(double amount) => WithAdditions(FormatInFull(amount));

    /// <summary>
    /// Amount keeps its earlier value. The icon stays hidden until UpdateGraphic runs for a defined
    /// currency with UpdateIcon on.
    /// </summary>
    public void SetPriceToFree()
    {
        if (TextFieldLoc is not null)
        {
            TextFieldLoc.Enabled = true;
            TextFieldLoc.Term = FreeTerm?.Term ?? "";
        }

        CurrencyImage?.SceneObject.SetActive(false);
    }

    /// <summary>Remembers the currency and gives its definition, if the store has one.</summary>
    protected CurrencyDefinition? SwitchTo(CurrencyID id)
    {
        // Stored even when no definition is found, so a later SetCurrency with a bare amount
        // refers to the new currency.
        _currentCurrencyID = id;
        return Currency.Instance?.GetCurrencyDefinition(id);
    }

    protected virtual void UpdateGraphic(CurrencyID id)
    {
        if (SwitchTo(id) is not { } definition)
        {
            CurrencyImage?.SceneObject.SetActive(false);
            return;
        }

        if (UpdateIcon && CurrencyImage is not null)
        {
            // A skin without this size leaves the present picture in place instead of blanking the
            // image.
            CurrencyImage.Sprite = definition.GetSprite(SpriteSize) ?? CurrencyImage.Sprite;
            CurrencyImage.SceneObject.SetActive(true);
        }

        UpdateColors(GetTextColor(definition), definition.BackgroundColor);
    }

    protected void UpdateColors(Color text, Color background)
    {
        if (UpdateTextColor)
        {
            TextField?.Color = text;
        }

        if (UpdateBkgColor)
        {
            Background?.Color = background;
        }
    }

    protected virtual Color GetTextColor(CurrencyDefinition definition) =>
        SwapColors ? definition.BackgroundColor : definition.TextColor;

    protected virtual Color GetBackgroundColor(CurrencyDefinition definition) =>
        SwapColors ? definition.TextColor : definition.BackgroundColor;

    private void Show(CurrencyID id, double amount, Color? color)
    {
        var unknown = id == CurrencyID.Undefined && amount == 0;
        SetCurrencyText(id, unknown ? UnknownAmount : Format(id, amount));
        // The question marks keep the colour they have; the override is meant for a real amount
        // only.
        if (!unknown && color is { } textColor)
        {
            TextField?.Color = textColor;
        }

        Amount = amount;
    }

    private string Format(CurrencyID id, double amount)
    {
        var shortened = Currency.Instance?.GetCurrencyDefinition(id) is { ConvertCurrency: true };
        // An amount that is not shortened is packed into the same type with two zeros, so one
        // comparison below serves both notations.
        var figure = shortened ? CurrencyConvertor.Shorten(amount, ShortNotationFrom) : new(amount, 0, 0);
        // The key holds what shapes the text: the notation, the grouping and the figure. The
        // currency matters only through its notation, and prefix and suffix are added afterwards.
        // A new formatting option must join this key, or an outdated text would be reused.
        if (_written.Text is null || (_written.Shortened, _written.Grouped, _written.Figure) != (shortened, UsePresetFormat, figure))
        {
            _written = (shortened, UsePresetFormat, figure, shortened ? figure.ToString() : FormatInFull(amount));
        }

        return _written.Text;
    }

    private string FormatInFull(double amount) =>
        UsePresetFormat ? FormatHelper.FormatLargeNumber(amount, 0) : amount.ToString(CultureInfo.InvariantCulture);

    private string WithAdditions(string text) => UseTextAdditions ? Prefix + text + Sufix : text;
}
