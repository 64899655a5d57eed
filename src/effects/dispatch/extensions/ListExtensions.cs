namespace Halvorex.Framework.Core.Extensions;

/// <summary>Random picks from lists, and small list and array tools.</summary>
public static class ListExtensions
{
    /// <summary>A random element; the default for an empty list.</summary>
    public static T? SelectRandom<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : Rng.Pick(list);

    public static T? RandomFromList<T>(this IReadOnlyList<T> list) => list.SelectRandom();

    /// <summary>Up to <paramref name="count"/> elements from different places of the list, in the order drawn.</summary>
    public static List<T> SelectRandom<T>(this IReadOnlyList<T> list, int count) =>
        Enumerable.Range(0, list.Count).ToList().PickRandom(count).ConvertAll(index => list[index]);

    public static List<T> RandomFromList<T>(this IReadOnlyList<T> list, int count) => list.SelectRandom(count);

    /// <summary>Takes a random element out of the list.</summary>
    public static T? PickRandom<T>(this List<T> list) => list.PickRandom(1).FirstOrDefault();

    /// <summary>Takes up to <paramref name="count"/> random elements out of the list.</summary>
    public static List<T> PickRandom<T>(this List<T> list, int count)
    {
        var picked = new List<T>();
        while (picked.Count < count && list.Count > 0)
        {
            picked.Add(Rng.Pick(list));
            list.Remove(picked[^1]);
        }

        return picked;
    }

    /// <summary>A new list in random order.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        var random = new Random(Rng.NextSeed());
        return [.. list.OrderBy(_ => random.Next())];
    }

    public static void ForEachWithindex<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        foreach (var (index, element) in sequence.Index())
        {
            action(element, index);
        }
    }

    public static IList<T> Swap<T>(this IList<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }

    /// <summary>A copy without the element at <paramref name="index"/>.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index) => [.. array[..index], .. array[(index + 1)..]];

    public static IEnumerable<TResult> ForAll<TResult, T>(this IEnumerable<T> list) => list.Cast<TResult>();

    public static int IndexOf<T>(this IEnumerable<T> sequence, Func<T, bool> predicate) =>
        sequence.Index().Where(entry => predicate(entry.Item)).Select(entry => entry.Index).FirstOrDefault(-1);
}
