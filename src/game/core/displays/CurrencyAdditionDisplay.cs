namespace Assets.Scripts.Core.Displays;

/// <summary>An amount with a bonus written beside it.</summary>
public sealed class CurrencyAdditionDisplay : CurrencyDisplay
{
    public required Label AdditionText { get; init; }

    public void SetCurrencyAddition(int amount)
    {
        AdditionText.Text = $"+{amount}";
        AdditionText.SceneObject.SetActive(true);
    }
}
