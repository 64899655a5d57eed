namespace Quor.Saving;

/// <summary>Gives a type the short name under which it appears as "$type" in saves and remote values.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class JsonTypeNameAttribute(string typeName = "") : Attribute
{
    public static readonly JsonTypeNameAttribute Default = new();

    public string TypeName { get; } = typeName;

    public override bool IsDefaultAttribute() => TypeName.Length == 0;
}
