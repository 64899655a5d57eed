using System.Collections;

namespace Quor.Utils.Helpers;

/// <summary>Limits, rounding, random choices and a few vector formulas.</summary>
public static class MathHelper
{
    private static Random? _sharedRandom;

    static MathHelper() => Runtime.OnStop(static () => _sharedRandom = null);

    public enum RoundingMode
    {
        Floor = 0,

        /// <summary>Exact halves go to the even neighbour.</summary>
        Nearest = 1,
        Ceil = 2,
    }

    /// <summary>
    /// What every draw uses unless it is given a generator; the engine seeds it, so that a game can be replayed.
    /// </summary>
    public static Random SharedRandom => _sharedRandom ??= new Random(Rng.NextSeed());

    public static long Min(long a, long b) => Math.Min(a, b);

    public static long Max(long a, long b) => Math.Max(a, b);

    public static float Saturate(float value) => Maths.Clamp01(value);

    public static int Limit(int value, int min, int max) => Maths.Clamp(value, min, max);

    public static float Limit(float value, float min, float max) => Maths.Clamp(value, min, max);

    public static double Limit(double value, double min, double max) => Maths.Clamp(value, min, max);

    public static bool IsOutsideLimit(float value, float min, float max) => value < min || value > max;

    /// <summary>Limits an angle in degrees; a minimum above the maximum is a range that wraps through zero.</summary>
    public static float LimitAngle(float value, float min, float max)
    {
        if (min <= max)
        {
            return Limit(value, min, max);
        }

        return !IsOutsideAngle(value, min, max) ? value : value <= (min + max) / 2 ? max : min;
    }

    public static bool IsOutsideAngle(float value, float min, float max) =>
        min < max ? IsOutsideLimit(value, min, max) : min == max || (value <= min && value >= max);

    /// <summary>Turns an angle of -180 to 180 degrees into the one that turns the other way, above 0 and up to 360.</summary>
    public static float Atan2Normalize(float value) => value < 0 ? -value : 360 - value;

    public static bool IsPowerOfTwo(int num) => num != 0 && (num & (num - 1)) == 0;

    /// <summary>The number of digits before the decimal point, for magnitudes from 1 up.</summary>
    public static int CountDigits(double number) => (int)Math.Floor(Math.Log10(Math.Abs(number)) + 1);

    public static float Average(float[] values) => values.Sum() / values.Length;

    public static float AsFloat(int bits) => BitConverter.Int32BitsToSingle(bits);

    public static float AsFloat(uint bits) => BitConverter.UInt32BitsToSingle(bits);

    public static double AsDouble(long bits) => BitConverter.Int64BitsToDouble(bits);

    public static double AsDouble(ulong bits) => BitConverter.UInt64BitsToDouble(bits);

    public static double Round(double value, RoundingMode roundingMode) => roundingMode switch
    {
        RoundingMode.Floor => Math.Floor(value),
        RoundingMode.Nearest => Math.Round(value),
        RoundingMode.Ceil => Math.Ceiling(value),
        _ => throw new ArgumentOutOfRangeException(nameof(roundingMode)),
    };

    public static int Round(float value, RoundingMode roundingMode) => (int)Round((double)value, roundingMode);

    /// <summary>Makes 12,345 a tidy 12,000, with halves away from zero. The mode applies only to magnitudes below ten.</summary>
    public static double RoundToXLeadingDigits(
        double origValue, int leadingDigits, RoundingMode decimalDigitsRoundingMode = RoundingMode.Nearest)
    {
        if (Math.Abs(origValue) < 10 || !double.IsFinite(origValue))
        {
            return Round(origValue, decimalDigitsRoundingMode);
        }

        var droppedDigits = CountDigits(origValue) - leadingDigits;
        var value = origValue;
        for (var i = 0; i < droppedDigits; i++)
        {
            value /= 10;
        }

        value = Math.Round(value, MidpointRounding.AwayFromZero);
        for (var i = 0; i < droppedDigits; i++)
        {
            value *= 10;
        }

        return value;
    }

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int RandomRange(int min, int max) => SharedRandom.Next(min, max);

    /// <inheritdoc cref="RandomRange(int, int)"/>
    public static long RandomRange(long min, long max) => min + (long)Math.Floor(SharedRandom.NextDouble() * (max - min));

    /// <summary>An index chosen by weight: the last when all weights are 0, and -1 when there are none.</summary>
    public static int RandomWeighted(IReadOnlyList<float>? weights, Random? customRng = null)
    {
        if (weights is null)
        {
            return -1;
        }

        var target = weights.Aggregate(0f, (total, weight) => total + weight) * (float)(customRng ?? SharedRandom).NextDouble();
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > target)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }

    public static T? RandomItem<T>(IReadOnlyList<T>? items, Random? customRng = null) =>
        items is { Count: > 0 } ? items[(customRng ?? SharedRandom).Next(items.Count)] : default;

    /// <summary>Elements from distinct places of a range, in the order drawn; an end of -1 is the end of the list.</summary>
    public static T[] RandomItems<T>(
        IReadOnlyList<T> items, int count, int startIndex = 0, int endIndex = -1, Random? customRng = null)
    {
        var result = new T[Math.Max(count, 0)];
        RandomItems(items, count, result, 0, startIndex, endIndex, customRng);
        return result;
    }

    public static void RandomItems<T>(
        IReadOnlyList<T> items, int count, T[] destArray, int destStartIndex, int sourceStartIndex = 0, int sourceEndIndex = -1,
        Random? customRng = null)
    {
        var range = (sourceEndIndex == -1 ? items?.Count ?? 0 : sourceEndIndex) - sourceStartIndex;
        if (items is null || count < 0 || range < count || destArray.Length - destStartIndex < count)
        {
            throw new ArgumentException();
        }

        var indices = new RandomIndexEnumerator(range, customRng);
        for (var i = 0; i < count && indices.MoveNext(); i++)
        {
            destArray[destStartIndex + i] = items[sourceStartIndex + indices.Current];
        }
    }

    /// <summary>Every element once, in an order drawn anew for each enumeration.</summary>
    public static IEnumerable<T> RandomItemEnumerate<T>(IReadOnlyList<T>? items, Random? customRng = null)
    {
        if (items is null)
        {
            yield break;
        }

        foreach (var index in RandomIndexEnumerate(items.Count, customRng))
        {
            yield return items[index];
        }
    }

    /// <summary>Distinct ascending values below <paramref name="maxValue"/>; fewer than asked when the range is short.</summary>
    public static int[] RandomSortedUniqueRangedArray(int arrayLength, int minValue, int maxValue, Random? customRng = null)
    {
        var range = maxValue - minValue;
        if (range <= arrayLength)
        {
            return [.. Enumerable.Range(minValue, Math.Max(range, 0))];
        }

        var rng = customRng ?? SharedRandom;
        var taken = new SortedSet<int>();

        // Drawing again after a repeat is cheap only while most of the range stays free.
        var pool = (float)range / arrayLength < 2 ? Enumerable.Range(minValue, range).ToList() : null;
        while (taken.Count < arrayLength)
        {
            var value = pool is null ? rng.Next(minValue, maxValue) : pool[rng.Next(pool.Count)];
            pool?.Remove(value);
            taken.Add(value);
        }

        return [.. taken];
    }

    public static RandomIndexEnumerable RandomIndexEnumerate(int length, Random? customRandom = null) =>
        new(length, customRandom);

    public static RandomUshortIndexEnumerable RandomUshortIndexEnumerate(ushort length, Random? customRandom = null) =>
        new(length, customRandom);

    public static RandomIndexEnumerator GetRandomIndexEnumerator(ushort length) => new(length);

    public static RandomUshortIndexEnumerator GetRandomUshortIndexEnumerator(ushort length) => new(length);

    public static void ShuffleList(IList list)
    {
        if (list.Count < 2)
        {
            return;
        }

        var rng = new Random(Rng.NextSeed());
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var other = rng.Next(i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    /// <summary>A normally distributed number with mean <paramref name="mu"/> and deviation <paramref name="sigma"/>.</summary>
    public static float NextGaussian(Random r, float mu = 0, float sigma = 1)
    {
        var u1 = Math.Max((float)r.NextDouble(), float.Epsilon);
        var u2 = (float)r.NextDouble();
        return mu + MathF.Sqrt(-2 * MathF.Log(u1)) * MathF.Sin(u2 * MathF.Tau) * sigma;
    }

    public static float NextGaussian(float mu = 0, float sigma = 1) => NextGaussian(SharedRandom, mu, sigma);

    public static void NextSphericalRandom(out Vector3 direction)
    {
        do
        {
            direction = new Vector3(NextGaussian(), NextGaussian(), NextGaussian());
        }
        while (direction == Vector3.Zero);

        direction = Vector3.Normalize(direction);
    }

    public static Vector3 Lerp(Vector3 from, Vector3 to, float delta) => from + (to - from) * delta;

    /// <summary>The same direction at another length, or zero for a vector too short to have a direction.</summary>
    public static Vector3 SetVectorLength(Vector3 vector, float size) => vector.Normalized() * size;

    /// <summary>Where a line with a direction of unit length meets a plane; false when the two are parallel.</summary>
    public static bool LinePlaneIntersection(
        out Vector3 intersection, Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        var approach = Vector3.Dot(lineVec, planeNormal);
        intersection = approach == 0
            ? Vector3.Zero
            : linePoint + SetVectorLength(lineVec, Vector3.Dot(planePoint - linePoint, planeNormal) / approach);
        return approach != 0;
    }
}
