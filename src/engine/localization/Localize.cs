namespace Dudedu.Engine;

/// <summary>Shows a term's text on the label of its object and follows the language.</summary>
public sealed class Localize : Component
{
    /// <summary>Without a term the label keeps whatever text it has.</summary>
    public string? Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Gives a parameter a value, through the <see cref="LocalizationParams"/> of this object.</summary>
    public void SetParameter(string name, object value) =>
        GetOrAdd<LocalizationParams>().SetParameterValue(name, value.ToString() ?? "");

    /// <summary>Translates again. While inactive there is no need: enabling does it.</summary>
    public void Refresh()
    {
        if (IsActiveAndEnabled && !string.IsNullOrEmpty(Term) && Get<ITextDisplay>() is { } label)
        {
            label.Text = Localization.Substitute(Localization.Translate(Term), ValueOf);
        }
    }

    protected override void OnEnable()
    {
        Localization.LanguageChanged.AddListener(Refresh);
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged.RemoveListener(Refresh);

    private string? ValueOf(string name) =>
        GetAll<ILocalizationParams>().Select(source => source.GetParameterValue(name)).FirstOrDefault(value => value is not null);
}

/// <summary>A component that shows a text.</summary>
public interface ITextDisplay
{
    string Text { get; set; }
}
