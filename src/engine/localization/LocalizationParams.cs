namespace Dudedu.Engine;

/// <summary>Holds named values for the text on its object; setting one shows it at once.</summary>
public sealed class LocalizationParams : Component, ILocalizationParams
{
    private readonly Dictionary<string, string> _values = [];

    public string? GetParameterValue(string paramName) => _values.GetValueOrDefault(paramName);

    public void SetParameterValue(string paramName, string value)
    {
        if (GetParameterValue(paramName) != value)
        {
            _values[paramName] = value;
            Get<Localize>()?.Refresh();
        }
    }
}
