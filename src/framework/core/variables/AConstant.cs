namespace Quor.DataStructures.Variables;

/// <summary>A shared value that never changes.</summary>
public abstract class AConstant : DataAsset;

/// <summary>A typed constant.</summary>
public abstract class AConstant<T> : AConstant
{
    public required T Value { get; init; }

    public static implicit operator T(AConstant<T> constant) => constant.Value;
}

/// <summary>Names one template to make copies of.</summary>
public sealed class TemplateReference : AConstant<ITemplate<SceneNode>>;
