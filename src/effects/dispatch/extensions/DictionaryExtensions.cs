/*
 * Writes source entries into the target in place; without sameKeyOverride the first value of a key
 * stays, even against repeats within the source itself.
 */
namespace Halvorex.Framework.Core.Extensions;

/// <summary>Merges dictionaries.</summary>
public static class DictionaryExtensions
{
    public static void Merge<TKey, TValue>(
        this IDictionary<TKey, TValue> target, IEnumerable<KeyValuePair<TKey, TValue>> source, bool sameKeyOverride)
    {
        foreach (var (key, value) in source)
        {
            if (sameKeyOverride || !target.ContainsKey(key))
            {
                target[key] = value;
            }
        }
    }
}
