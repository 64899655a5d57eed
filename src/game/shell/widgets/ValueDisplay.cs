namespace Assets.Scripts.Shell.Widgets;

/// <summary>Shows a whole number after an optional prefix.</summary>
public sealed class ValueDisplay : Component
{
    public required Label AmountText { get; init; }

    public string Prefix { get; init; } = "";

    public void UpdateAmountText(int amount) => AmountText.Text = Prefix + amount;
}
