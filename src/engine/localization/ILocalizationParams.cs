namespace Dudedu.Engine;

/// <summary>A component that answers the parameters of the text that <c>Localize</c> shows on its object.</summary>
public interface ILocalizationParams
{
    /// <summary>The value, or null to leave the question to the next source.</summary>
    string? GetParameterValue(string paramName);
}
