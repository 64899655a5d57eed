/*
 * Places an arrow at an offset from a start position, turned to face its target. Initialize stores
 * the settings and applies them at once only if the component is enabled; properties set on their
 * own take effect at the next SetArrow.
 */
namespace Assets.Scripts.Guidance.DragFeedback;

/// <summary>Stands beside an object and points at it.</summary>
public sealed class TutorialArrowController : Component
{
    public enum ArrowDirection
    {
        ToDown,
        ToUp,
        ToLeft,
        ToRight,
        None,
    }

    public SceneObject? TargetObject { get; set; }

    public ArrowDirection Direction { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public float OffsetFromCenter { get; set; }

    /// <summary>The local position from which the arrow is offset.</summary>
    public Vector3 StartPosition { get; set; }

    public void Initialize(SceneObject? targetObject, Vector3 scale, float offsetFromCenter, ArrowDirection direction)
    {
        (TargetObject, Scale, OffsetFromCenter, Direction) = (targetObject, scale, offsetFromCenter, direction);
        StartPosition = Transform.LocalPosition;
        if (Enabled)
        {
            SetArrow();
        }
    }

    public void SetArrow()
    {
        if (TargetObject is not null && !Transform.IsChildOf(TargetObject.Transform))
        {
            Transform.SetParent(TargetObject.Transform);
            // Local positions are relative to the parent, so the start is read again under the new
            // one.
            StartPosition = Transform.LocalPosition;
        }

        var (angle, side) = Direction switch
        {
            ArrowDirection.ToDown => (0, Vector3.UnitY),
            ArrowDirection.ToUp => (180, -Vector3.UnitY),
            ArrowDirection.ToLeft => (-90, Vector3.UnitX),
            ArrowDirection.ToRight => (90, -Vector3.UnitX),
            ArrowDirection.None => (0, Vector3.Zero),
            _ => throw new ArgumentOutOfRangeException(nameof(Direction)),
        };
        SceneObject.SetActive(Direction != ArrowDirection.None);
        // Counted from the start position, not the current one, so repeated calls don't add up.
        Transform.LocalPosition = StartPosition + OffsetFromCenter * side;
        Transform.LocalAngle = angle;
        // The negated Y mirrors the picture vertically: a scale of (1, 1, 1) is applied as (1, -1,
        // 1).
        Transform.LocalScale = Scale.WithY(-Scale.Y);
    }
}
