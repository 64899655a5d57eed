namespace Dudedu.Engine.Motion;

/// <summary>A value at a time of a clip and the ease that leads to it; written <c>(0.3f, 1.2f, Ease.OutBack)</c>.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>The keys of one property in a clip.</summary>
internal abstract class Track(object target, string property)
{
    protected bool TargetIsGone => MotionSystem.IsGone(target);

    private (object, string) Binding => (target, property);

    public bool DrivesSameAs(Track other) => Binding == other.Binding;

    /// <summary>Notes the property's value at rest, taking it from the track that drove the property until now, if any.</summary>
    public abstract void TakeOver(Track? previous);

    /// <summary>Puts the property back to its value at rest.</summary>
    public abstract void Release();

    /// <summary>Writes the value at a time, blended in by <paramref name="weight"/> from the value found at take-over.</summary>
    public abstract void Sample(float time, float weight);
}

internal sealed class Track<T>(
    object target, string property, Func<T>? get, Action<T> set, Func<T, T, float, T> blend, Key<T>[] keys)
    : Track(target, property)
{
    private T _rest = keys[0].Value;
    private T _found = keys[0].Value;

    /// <summary>Combines the value at rest with a keyed value, for tracks that key an offset.</summary>
    public Func<T, T, T>? Offset { get; init; }

    public override void TakeOver(Track? previous)
    {
        if (get is not null && !TargetIsGone)
        {
            _found = get();
            _rest = previous is Track<T> earlier ? earlier._rest : _found;
        }
    }

    public override void Release()
    {
        if (get is not null && !TargetIsGone)
        {
            set(_rest);
        }
    }

    public override void Sample(float time, float weight)
    {
        if (!TargetIsGone)
        {
            var value = Offset is null ? ValueAt(time) : Offset(_rest, ValueAt(time));
            set(weight < 1 && get is not null ? blend(_found, value, weight) : value);
        }
    }

    private T ValueAt(float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (a, b) = (keys[Math.Max(i - 1, 0)], keys[i]);
                return i == 0 ? b.Value : blend(a.Value, b.Value, b.Ease.Evaluate((time - a.Time) / (b.Time - a.Time)));
            }
        }

        return keys[^1].Value;
    }
}
