/*
 * Yields the indices from 0 to length - 1 without repeats by drawing from a shrinking pool. The
 * enumerables only hold the length and generator; each GetEnumerator call allocates a fresh pool,
 * which MoveNext uses up and Reset refills. The 16-bit types wrap the int enumerator and cast its
 * result.
 */
using System.Collections;

namespace Quor.Utils.Helpers;

/// <summary>The indices below a length, in an order drawn anew for each enumeration.</summary>
public readonly struct RandomIndexEnumerable(int length, Random? random = null) : IEnumerable<int>
{
    public RandomIndexEnumerator GetEnumerator() => new(length, random);

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Draws each index below a length once.</summary>
public struct RandomIndexEnumerator : IEnumerator<int>
{
    /// <summary>
    /// The first _remaining slots hold the indices not yet drawn. Copies of the struct share this
    /// array but count separately, so only one copy should be advanced.
    /// </summary>
    private readonly int[] _pool;
    private readonly Random _random;
    private int _remaining;

    public RandomIndexEnumerator(int length, Random? random = null)
    {
        _pool = new int[length];
        _random = random ?? MathHelper.SharedRandom;
        Reset();
    }

    public int Current { get; private set; }

    readonly object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (_remaining == 0)
        {
            return false;
        }

        var drawn = _random.Next(_remaining);
        Current = _pool[drawn];
        // The last live index fills the gap. From [0, 1, 2, 3], drawing slot 1 gives 1 and leaves
        // [0, 3, 2], so 1 cannot come again.
        _pool[drawn] = _pool[--_remaining];
        return true;
    }

    public void Reset()
    {
        Current = 0;
        // Draws overwrite slots, so the pool is rewritten in full; the loop ends with _remaining
        // equal to the length.
        for (_remaining = 0; _remaining < _pool.Length; _remaining++)
        {
            _pool[_remaining] = _remaining;
        }
    }

    public readonly void Dispose()
    {
    }
}

/// <summary>A <see cref="RandomIndexEnumerable"/> of 16-bit indices.</summary>
public readonly struct RandomUshortIndexEnumerable(ushort length, Random? random = null) : IEnumerable<ushort>
{
    public RandomUshortIndexEnumerator GetEnumerator() => new(length, random);

    IEnumerator<ushort> IEnumerable<ushort>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A <see cref="RandomIndexEnumerator"/> of 16-bit indices.</summary>
public struct RandomUshortIndexEnumerator(ushort length, Random? random = null) : IEnumerator<ushort>
{
    /// <summary>
    /// Must not be readonly: MoveNext would then act on a copy and _remaining would never fall.
    /// </summary>
    private RandomIndexEnumerator _indices = new(length, random);

    public readonly ushort Current => (ushort)_indices.Current;

    readonly object IEnumerator.Current => Current;

    public bool MoveNext() => _indices.MoveNext();

    public void Reset() => _indices.Reset();

    public readonly void Dispose()
    {
    }
}
