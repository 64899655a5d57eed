namespace Assets.Scripts.Core.Data;

/// <summary>One tunable number that several components share.</summary>
public abstract class AReferencedFloat : DataAsset
{
    public abstract float Value { get; }
}

/// <summary>A shared number that is simply stored.</summary>
public sealed class ReferencedFloat(float value) : AReferencedFloat
{
    public override float Value => value;
}
