using Quor.View;

namespace Quor.DataStructures.Variables;

/// <summary>Keeps a label showing a variable while it is enabled.</summary>
public sealed class VariableDisplay : AViewBehaviour
{
    public required Label TextField { get; init; }

    /// <summary>Whether <see cref="Prefix"/> and <see cref="Suffix"/> are written around the value.</summary>
    public bool UseTextAdditions { get; set; }

    public string? Prefix { get; set; }

    public string? Suffix { get; set; }

    public required AVariable PropertyToDisplay { get; init; }

    /// <summary>Empty for the variable's own text form.</summary>
    public string? FormatString { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        PropertyToDisplay.OnChanged += UpdateText;
        UpdateText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PropertyToDisplay.OnChanged -= UpdateText;
    }

    private void UpdateText()
    {
        var text = string.IsNullOrEmpty(FormatString) ? PropertyToDisplay.ToString() : PropertyToDisplay.ToString(FormatString);
        TextField.Text = UseTextAdditions ? Prefix + text + Suffix : text ?? "";
    }
}
