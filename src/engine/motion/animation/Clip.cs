namespace Dudedu.Engine.Motion;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}

/// <summary>Keyed properties of particular objects, and calls, on a timeline in seconds.</summary>
/// <example><c>new Clip().Scale(box, (0, 0), (0.3f, 1, Ease.OutBack)).Call(0.3f, Land)</c></example>
/// <param name="length">The least length; later keys and calls extend it.</param>
public sealed class Clip(float length = 0)
{
    public string Name { get; set; } = "";

    public float Length { get; private set; } = length;

    public WrapMode Wrap { get; set; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action Call)> Calls { get; } = [];

    internal bool Repeats => Wrap is WrapMode.Loop or WrapMode.PingPong && Length > 0;

    public Clip Looping(WrapMode wrap = WrapMode.Loop)
    {
        Wrap = wrap;
        return this;
    }

    /// <summary>Runs <paramref name="call"/> whenever playback crosses <paramref name="time"/>, however long the frame.</summary>
    public Clip Call(float time, Action call)
    {
        Calls.Insert(Calls.FindLastIndex(other => other.Time <= time) + 1, (time, call));
        Length = Math.Max(Length, time);
        return this;
    }

    public void ClearCalls() => Calls.Clear();

    public Clip Scale(SceneObject target, params Key<float>[] keys) => Scale(target, Convert(keys, size => new Vector2(size)));

    public Clip Scale(SceneObject target, params Key<Vector2>[] keys)
    {
        var transform = target.Transform;
        return Add(target, "scale", () => transform.LocalScale.AsVector2(), Set, Vector2.Lerp, keys);

        void Set(Vector2 scale) => transform.LocalScale = new Vector3(scale, transform.LocalScale.Z);
    }

    /// <summary>Keys the anchored position.</summary>
    public Clip Position(SceneObject target, params Key<Vector2>[] keys) => Place(target, keys, null);

    /// <summary>Keys an offset from where the object rests.</summary>
    public Clip Move(SceneObject target, params Key<Vector2>[] keys) => Place(target, keys, Vector2.Add);

    public Clip MoveX(SceneObject target, params Key<float>[] keys) => Move(target, Convert(keys, x => new Vector2(x, 0)));

    public Clip MoveY(SceneObject target, params Key<float>[] keys) => Move(target, Convert(keys, y => new Vector2(0, y)));

    /// <summary>Keys the turn about z in degrees, counter-clockwise.</summary>
    public Clip Rotate(SceneObject target, params Key<float>[] keys)
    {
        var transform = target.Transform;
        return Add(target, "rotation", () => transform.LocalAngle, degrees => transform.LocalAngle = degrees, float.Lerp, keys);
    }

    /// <summary>Turns evenly by <paramref name="degrees"/> over the clip's length so far.</summary>
    public Clip Spin(SceneObject target, float degrees = -360) => Rotate(target, (0, 0), (Length, degrees, Ease.Linear));

    public Clip Size(SceneObject target, params Key<Vector2>[] keys) =>
        Add(target, "size", () => target.LayoutRect.SizeDelta, size => target.LayoutRect.SizeDelta = size, Vector2.Lerp, keys);

    public Clip Active(SceneObject target, params Key<bool>[] keys) =>
        Add(target, "active", () => target.ActiveSelf, target.SetActive, Blend.Switch, keys);

    /// <summary>Keys any number. It has no value at rest, so it stays as the clip leaves it.</summary>
    public Clip Value(Action<float> set, params Key<float>[] keys) => Add(set, "value", null, set, float.Lerp, keys);

    /// <summary>Keys any value that jumps from key to key, and stays as the clip leaves it.</summary>
    public Clip Steps<T>(Action<T> set, params Key<T>[] keys) => Add(set, "steps", null, set, Blend.Switch, keys);

    internal Clip Add<T>(
        object target,
        string property,
        Func<T>? get,
        Action<T> set,
        Func<T, T, float, T> blend,
        Key<T>[] keys,
        Func<T, T, T>? offset = null)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        Tracks.Add(new Track<T>(target, property, get, set, blend, [.. keys.OrderBy(key => key.Time)]) { Offset = offset });
        Length = Math.Max(Length, keys.Max(key => key.Time));
        return this;
    }

    private static Key<Vector2>[] Convert(Key<float>[] keys, Func<float, Vector2> convert) =>
        [.. keys.Select(key => new Key<Vector2>(key.Time, convert(key.Value), key.Ease))];

    private Clip Place(SceneObject target, Key<Vector2>[] keys, Func<Vector2, Vector2, Vector2>? offset)
    {
        var rect = target.LayoutRect;
        return Add(target, "position", () => rect.AnchoredPosition, at => rect.AnchoredPosition = at, Vector2.Lerp, keys, offset);
    }
}
