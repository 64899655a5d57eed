/*
 * Tests whether engine objects are alive, gathers components, classifies types and clones object
 * graphs. DeepClone hands a fresh dictionary to Copy, which returns simple values as they are and
 * sends the rest to CopyArray or CopyFields; both call Copy again for each element or field. The
 * dictionary maps each source object to its copy by reference, not by Equals, so equal but
 * separate objects stay separate.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halvorex.Framework.Core.Extensions;

/// <summary>Lifetime tests, component searches, type tests and deep copies.</summary>
public static class ObjectExtensions
{
    /// <summary>
    /// DeclaredOnly goes with the walk over base types in CopyFields: reflection does not report a
    /// base type's private fields on the derived type, and this way no field is copied twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static bool IsNullOrDestroyed([NotNullWhen(false)] this object? value) => !value.IsAlive();

    public static void DestroySave(this SceneNode? node)
    {
        if (node.IsAlive())
        {
            node.Destroy();
        }
    }

    /// <summary>The components on and below the object, and then the object's own once more.</summary>
    public static List<T> GetComponentsWithChildren<T>(this SceneObject sceneObject, bool includeInactive = false) where T : class
    {
        var found = sceneObject.GetAllInChildren<T>(includeInactive);
        if (sceneObject.Get<T>() is { } own)
        {
            found.Add(own);
        }

        return found;
    }

    /// <summary>The components of the whole tree that the object is in; those of its root come several times.</summary>
    public static List<T> GetComponentsInHierarchy<T>(this SceneObject sceneObject, bool includeInactive = false) where T : class
    {
        var root = sceneObject;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        var own = root.GetAll<T>();
        return [.. own, .. root.GetAllInChildren<T>(includeInactive), .. own, .. own];
    }

    /// <summary>
    /// Broader than IsSimple: every struct counts here, whereas IsSimple takes only primitives,
    /// enums, string and decimal, and looks inside nullable types.
    /// </summary>
    public static bool IsSimpleType(this Type type) => type.IsValueType || Type.GetTypeCode(type) != TypeCode.Object;

    public static bool IsSimple(this Type type) => Nullable.GetUnderlyingType(type) is { } inner
        ? inner.IsSimple()
        : type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    /// <summary>A copy of plain data, private fields, shared references and cycles included.</summary>
    public static T DeepClone<T>(this T value) => (T)Copy(value, new(ReferenceEqualityComparer.Instance))!;

    private static object? Copy(object? value, Dictionary<object, object> copies)
    {
        // Type descriptions and delegates are shared with the source, so a copied delegate field
        // still calls its old target.
        if (value is null or MemberInfo or Delegate || value.GetType().IsSimple())
        {
            return value;
        }

        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }

        // Reached through a field or element too, so a single engine object anywhere in the graph
        // makes the whole clone throw.
        if (value is EngineObject)
        {
            throw new NotSupportedException($"{value.GetType().Name} is not plain data and cannot be cloned");
        }

        return value is Array array ? CopyArray(array, copies) : CopyFields(value, copies);
    }

    private static object CopyFields(object value, Dictionary<object, object> copies)
    {
        // The object is made without running a constructor and recorded before its fields are
        // filled; a cycle that leads back here then finds the copy instead of recursing for ever.
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(value.GetType());
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                field.SetValue(copy, Copy(field.GetValue(value), copies));
            }
        }

        return copy;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> copies)
    {
        // Clone supplies an array of the same type and shape, whose elements the loop then
        // replaces by their own copies. It is recorded first, so an array that contains itself
        // also works.
        var copy = (Array)(copies[array] = array.Clone());
        var index = new int[array.Rank];
        for (var flat = 0; flat < array.Length; flat++)
        {
            // Turns a flat number into one index per dimension, the first running fastest. In a 2
            // by 3 array, 4 gives 4 % 2 = 0, then 4 / 2 = 2 and 2 % 3 = 2, hence [0, 2].
            for (int dimension = 0, rest = flat; dimension < array.Rank; rest /= array.GetLength(dimension++))
            {
                index[dimension] = rest % array.GetLength(dimension);
            }

            copy.SetValue(Copy(array.GetValue(index), copies), index);
        }

        return copy;
    }
}
