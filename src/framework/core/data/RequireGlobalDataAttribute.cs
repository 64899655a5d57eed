namespace Quor.Data;

/// <summary>Declares that <see cref="GlobalData"/> must have an entry of a type; by default, of the marked one.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class RequireGlobalDataAttribute(Type? type, bool notNull = true) : Attribute
{
    public RequireGlobalDataAttribute(bool notNull = true) : this(null, notNull)
    {
    }

    public Type? Type => type;

    /// <summary>Whether the entry must also hold an object.</summary>
    public bool NotNull => notNull;
}
