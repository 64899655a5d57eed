namespace Quor.LocUtils.UniversalTranslation;

/// <summary>The value of one named parameter of a translation.</summary>
public interface ILocalizeParam
{
    string ParamName { get; }

    /// <summary>Whether the value carries markup.</summary>
    bool IsRichText { get; }

    string? GetParamValue();
}

/// <summary>A parameter that is a text as it stands.</summary>
public sealed class StringLocalizeParam(string paramName, string? value) : ILocalizeParam
{
    public string ParamName => paramName;

    public string? Value { get; set; } = value;

    public bool IsRichText => false;

    public string? GetParamValue() => Value;
}

/// <summary>A parameter that is a whole number.</summary>
public sealed class IntLocalizeParam(string paramName, int value) : ILocalizeParam
{
    private string _value = value.ToString();

    public string ParamName => paramName;

    public int Value
    {
        set => _value = value.ToString();
    }

    public bool IsRichText => false;

    public string GetParamValue() => _value;
}

/// <summary>A parameter that is itself translated.</summary>
public class TermLocalizeParam(string paramName, string term) : ILocalizeParam
{
    public string ParamName => paramName;

    public string Term { get; set; } = term;

    public virtual bool IsRichText => false;

    public virtual string GetParamValue() => Localization.Translate(Term);
}

/// <summary>A translated parameter in a colour of its own.</summary>
public sealed class ColoredTermLocalizeParam(string paramName, string term, Color color) : TermLocalizeParam(paramName, term)
{
    public Color Color { get; set; } = color;

    public override bool IsRichText => true;

    public override string GetParamValue() =>
        RichTextBuilder.CachedBuilder.Reset().BeginColorRGB(Color).AddText(base.GetParamValue()).EndColor().Export(clear: true);
}
