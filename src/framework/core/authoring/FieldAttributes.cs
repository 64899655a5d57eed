using System.Reflection;

namespace Quor.EditorUtils;

/// <summary>Marks a member whose asset an authoring tool should create when it is missing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CreateIfMissingAttribute(string assetPath, string assetName) : Attribute
{
    public string AssetPath => assetPath;

    public string AssetName => assetName;
}

/// <summary>Marks an integer that is a layer.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerFieldAttribute : Attribute;

/// <summary>Marks a reference for which an authoring tool should offer to create a new object.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShowCreateNewAttribute : Attribute;

/// <summary>Marks a text that is one of a list of choices.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StringInListAttribute : Attribute
{
    public StringInListAttribute(params string[] list) => List = list;

    /// <summary>
    /// Takes the choices from a public static method; there are none when it is missing or gives something else.
    /// </summary>
    public StringInListAttribute(Type type, string methodName) =>
        List = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null) as string[];

    public string[]? List { get; }
}
