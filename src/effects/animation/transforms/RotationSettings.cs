namespace Halvorex.Framework.Animation;

/// <summary>A turn about z: a full circle, or a swing between two angles.</summary>
public sealed class RotationSettings : Settings
{
    /// <summary>Swings through <see cref="AngleRange"/> in place of turning a full circle.</summary>
    public bool AngleSettings { get; set; }

    public Vector2 AngleRange { get; set; } = new(90, -90);

    public float AngleShift { get; set; }

    /// <summary>Turns the full circle clockwise.</summary>
    public bool ReverseRotation { get; set; } = true;

    public bool UseLocalSpace { get; set; }

    internal void Apply(Transform target, float t)
    {
        var angle = AngleSettings ? float.Lerp(AngleRange.X, AngleRange.Y, t) + AngleShift : (ReverseRotation ? -360 : 360) * t;
        if (UseLocalSpace)
        {
            target.LocalEuler = new Vector3(0, 0, angle);
        }
        else
        {
            target.Rotation = Rotations.AboutZ(angle);
        }
    }
}
