namespace Quor.Core.Utils;

/// <summary>Names types for people.</summary>
public static class TypeExtensions
{
    /// <summary>The short name with its type arguments spelt out, as in List&lt;Int32&gt;.</summary>
    public static string GetFriendlyName(this Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(GetFriendlyName))}>"
        : type.Name;
}
