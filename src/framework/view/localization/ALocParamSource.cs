namespace Quor.LocUtils;

/// <summary>Answers the parameters of the translation that is shown on its own object.</summary>
public abstract class ALocParamSource : Component, ILocalizationParams
{
    public abstract string? GetParameterValue(string paramName);

    /// <summary>Translates again, so that a new value shows.</summary>
    public void OnLocalize()
    {
        if (IsActiveAndEnabled)
        {
            Get<Localize>()?.Refresh();
        }
    }
}

/// <summary>Answers every parameter with one number.</summary>
public sealed class LocSingleIntParam : ALocParamSource
{
    public int Value
    {
        get;
        set
        {
            field = value;
            OnLocalize();
        }
    }

    public override string GetParameterValue(string paramName) => Value.ToString();
}

/// <summary>Answers one parameter, or every parameter, with one text.</summary>
public sealed class LocSingleStringParam : ALocParamSource
{
    public string? Value
    {
        get;
        set
        {
            field = value;
            OnLocalize();
        }
    }

    /// <summary>Whether only <see cref="ParamName"/> is answered.</summary>
    public bool CheckParamName { get; set; }

    public string? ParamName { get; set; }

    public override string? GetParameterValue(string paramName) => CheckParamName && paramName != ParamName ? null : Value;
}
