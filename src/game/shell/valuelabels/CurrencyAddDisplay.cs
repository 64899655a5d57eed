namespace Assets.Scripts.Shell.ValueLabels;

/// <summary>A pooled "+amount" label. Whoever spawns it moves it and puts it back.</summary>
public sealed class CurrencyAddDisplay : CurrencyDisplay
{
    public static CurrencyAddDisplay Spawn(CurrencyAmount amount, Transform parent, Vector3 localPosition)
    {
        var display = Pools.CurrencyAddDisplays.Spawn(Pools.FloatingAmountTemplate, parent);
        display.Transform.LocalPosition = localPosition;
        display.SetCurrency(amount);
        return display;
    }

    public void Despawn() => Pools.CurrencyAddDisplays.Despawn(this);

    protected override Color GetTextColor(CurrencyDefinition definition) => definition.BackgroundColor;
}
