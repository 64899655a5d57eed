namespace Quor.DataStructures.Tracked;

/// <summary>A tracked whole number. Its operators write back: "a + 5" changes a.</summary>
public sealed class TrackedInt(int value = 0) : TrackedValue<int>(value)
{
    public static TrackedInt operator ++(TrackedInt a) => a + 1;

    public static TrackedInt operator +(TrackedInt a, int b) => a.Write(a.Value + b);

    public static TrackedInt operator -(TrackedInt a, int b) => a.Write(a.Value - b);

    public static TrackedInt operator *(TrackedInt a, int b) => a.Write(a.Value * b);

    public static TrackedInt operator /(TrackedInt a, int b) => a.Write(a.Value / b);

    private TrackedInt Write(int newValue)
    {
        Value = newValue;
        return this;
    }
}

/// <summary>A <see cref="TrackedInt"/> over a number kept elsewhere.</summary>
public sealed class ReferencedTrackedInt(Getter<int> getter, Setter<int> setter) : ReferencedTrackedValue<int>(getter, setter)
{
    public static ReferencedTrackedInt operator ++(ReferencedTrackedInt a) => a + 1;

    public static ReferencedTrackedInt operator +(ReferencedTrackedInt a, int b) => a.Write(a.Value + b);

    public static ReferencedTrackedInt operator -(ReferencedTrackedInt a, int b) => a.Write(a.Value - b);

    public static ReferencedTrackedInt operator *(ReferencedTrackedInt a, int b) => a.Write(a.Value * b);

    public static ReferencedTrackedInt operator /(ReferencedTrackedInt a, int b) => a.Write(a.Value / b);

    private ReferencedTrackedInt Write(int newValue)
    {
        Value = newValue;
        return this;
    }
}
