namespace Assets.Scripts.Windows.Wheel;

/// <summary>A spin button that shows its price, for a wheel that is not paid through the diamond button.</summary>
public sealed class LuckyWheelPurchaseSpinButton : Component
{
    public required Button Button { get; init; }

    public required Label TextToUpdate { get; init; }

    public void UpdateCost(string text) => TextToUpdate.Text = text;
}
