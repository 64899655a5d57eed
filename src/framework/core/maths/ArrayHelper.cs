/*
 * Builds a new array through collection expressions, so the arguments stay unchanged and a null
 * array throws.
 */
namespace Quor.Utils.Helpers;

/// <summary>Makes longer copies of arrays.</summary>
public static class ArrayHelper
{
    public static T[] AppendToArray<T>(T[] array, T item) => [.. array, item];

    public static T[] PrependToArray<T>(T[] array, T item) => [item, .. array];

    public static T[] ConcatArrays<T>(T[] array1, T[] array2) => [.. array1, .. array2];
}
