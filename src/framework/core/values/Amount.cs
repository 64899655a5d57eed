namespace Quor.DataStructures;

public enum AmountType
{
    Absolute = 0,
    Relative = 1,
}

/// <summary>A quantity given either outright or as a share of something else.</summary>
public record struct Amount
{
    public Amount(AmountType type, float value)
    {
        Type = type;
        Value = value;
    }

    public AmountType Type { get; set; }

    public float AbsoluteValue { get; set; }

    public float RelativeValue { get; set; }

    public float Value
    {
        readonly get => Type == AmountType.Absolute ? AbsoluteValue : RelativeValue;
        set
        {
            if (Type == AmountType.Absolute)
            {
                AbsoluteValue = value;
            }
            else
            {
                RelativeValue = value;
            }
        }
    }
}
