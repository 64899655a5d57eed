namespace Quor.LocUtils.UniversalTranslation;

/// <summary>Answers each parameter with the first of its values that has exactly that name.</summary>
public sealed class LocUniversalParamProvider : ALocParamSource
{
    public ILocalizeParam[]? Params { get; set; }

    public override string? GetParameterValue(string paramName) =>
        Params?.FirstOrDefault(parameter => parameter.ParamName == paramName)?.GetParamValue();
}
