namespace Quor.View;

/// <summary>The fixed result with which the back key closes a window.</summary>
public abstract class ACustomReturnValue : DataAsset
{
    public abstract object? GetValue();
}

public abstract class ACustomReturnValue<T> : ACustomReturnValue
{
    public T? Value { get; init; }

    public override object? GetValue() => Value;
}

public sealed class BoolReturnValue : ACustomReturnValue<bool>;

public sealed class IntReturnValue : ACustomReturnValue<int>;

public sealed class StringReturnValue : ACustomReturnValue<string>;
