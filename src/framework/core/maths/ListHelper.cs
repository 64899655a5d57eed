namespace Quor.Utils.Helpers;

/// <summary>Operations on two lists.</summary>
public static class ListHelper
{
    /// <summary>
    /// Removes the given items, and any nulls, and tells how many went. While there are fewer items to remove than the
    /// source holds, each takes one equal item with it; otherwise it takes them all.
    /// </summary>
    public static int RemoveUnion<T>(List<T>? srcList, IReadOnlyList<T>? itemsToRemoveList) where T : class?
    {
        if (srcList is not { Count: > 0 } || itemsToRemoveList is not { Count: > 0 })
        {
            return 0;
        }

        var removed = itemsToRemoveList.Count < srcList.Count
            ? itemsToRemoveList.Count(srcList.Remove)
            : srcList.RemoveAll(itemsToRemoveList.Contains);
        return removed + srcList.RemoveAll(item => item is null);
    }
}

/// <summary>List operations that read as members of the list.</summary>
public static class ListExtensions
{
    public static void InvokeAll(this IReadOnlyList<Action?>? actions)
    {
        for (var i = 0; i < actions?.Count; i++)
        {
            actions[i]?.Invoke();
        }
    }

    public static int RemoveUnion<T>(this List<T>? srcList, IReadOnlyList<T>? itemsToRemoveList) where T : class? =>
        ListHelper.RemoveUnion(srcList, itemsToRemoveList);
}
