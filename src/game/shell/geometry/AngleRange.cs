namespace Assets.Scripts.Shell.Geometry;

/// <summary>The angles, in degrees, counter-clockwise from one to another; the range may pass through 0.</summary>
public readonly record struct AngleRange(float From, float To)
{
    public static float To360Range(float angle) => (angle % 360 + 360) % 360;

    public static bool Contains(float from, float to, float angle)
    {
        (from, to, angle) = (To360Range(from), To360Range(to), To360Range(angle));
        return to < from ? angle >= from || angle <= to : angle >= from && angle <= to;
    }

    public bool Contains(float angle) => Contains(From, To, angle);
}
