namespace Quor.DataStructures.Variables;

/// <summary>A shared switch.</summary>
public sealed class BoolVariable : AVariable<bool>;

/// <summary>A shared double, shown with two decimals.</summary>
public sealed class DoubleVariable : AVariable<double>
{
    public override string ToString() => ToString("0.00");

    public override string ToString(string formatString) => Value.ToString(formatString);
}

/// <summary>A shared float, shown with two decimals.</summary>
public sealed class FloatVariable : AVariable<float>
{
    public override string ToString() => ToString("0.00");

    public override string ToString(string formatString) => Value.ToString(formatString);
}

/// <summary>A shared range; a format applies to both of its limits.</summary>
public sealed class FloatRangeVariable : AVariable<FloatRange>
{
    public override string ToString() => ToString("G7");

    public override string ToString(string formatString) =>
        $"[L: {Value.LowerLimit.ToString(formatString)} ] [U: {Value.UpperLimit.ToString(formatString)} ]";
}

/// <summary>A shared whole number.</summary>
public sealed class IntVariable : AVariable<int>
{
    public override string ToString(string formatString) => Value.ToString(formatString);
}

/// <summary>A shared text.</summary>
public sealed class StringVariable : AVariable<string?>;

/// <summary>A shared point of the plane.</summary>
public sealed class Vector2Variable : AVariable<Vector2>;

/// <summary>A shared point of space.</summary>
public sealed class Vector3Variable : AVariable<Vector3>;
