using Halvorex.Framework.Core.Helpers;

namespace Halvorex.Framework.Animation;

/// <summary>A movement in the plane along a shape.</summary>
public sealed class PositionSettings : Settings
{
    public enum MoveModes
    {
        Both,
        X,
        Y,
        Off,
    }

    public enum Shape
    {
        Circle = 1,
        Rectangle,
        RectangleUniform,
        Range,
        Position,
        PositionByTransform,
        Path,
    }

    /// <summary>Which coordinates are written.</summary>
    public MoveModes MoveMode { get; set; }

    /// <summary>Turns the target the way it moves.</summary>
    public bool _RotationByDirection { get; set; }

    public RotationByDirectioan RotationSetting { get; init; } = new();

    public Shape _Shape { get; set; } = Shape.Range;

    /// <summary>The centre of a circle, rectangle or range.</summary>
    public Vector2 StartPosition { get; set; }

    /// <summary>The size of a circle, rectangle or range.</summary>
    public Vector2 Range { get; set; }

    /// <summary>Where <see cref="Shape.Position"/> begins.</summary>
    public Vector2 _StartPosition { get; set; }

    public Vector2 _EndPosition { get; set; }

    public Transform? StartTransform { get; set; }

    public Transform? EndTransform { get; set; }

    public PathEditor _PathEditor { get; init; } = new();

    public bool IsShapePosition() => _Shape is Shape.Circle or Shape.Rectangle or Shape.RectangleUniform or Shape.Range;

    public override void Init(TransformAnimatorUltimate animator)
    {
        base.Init(animator);
        _PathEditor.Init(animator);
    }

    internal void Apply(Transform target, float t)
    {
        var (point, current) = (PointAt(t), target.LocalPosition);
        target.LocalPosition = MoveMode switch
        {
            MoveModes.Both => point.XYZ(),
            MoveModes.X => new Vector3(point.X, current.Y, 0),
            MoveModes.Y => new Vector3(current.X, point.Y, 0),
            _ => current,
        };
    }

    private Vector2 PointAt(float t)
    {
        var topLeft = StartPosition + new Vector2(-Range.X, Range.Y) / 2;
        return _Shape switch
        {
            Shape.Circle => StartPosition + MathHelper.GetCirclePosition(Range.X / 2, Range.Y / 2, t),
            Shape.Rectangle => topLeft + MathHelper.GetRectPosition(Range.X, Range.Y, t),
            Shape.RectangleUniform => topLeft + MathHelper.GetRectPositionUniform(Range.X, Range.Y, t),
            Shape.Range => Vector2.Lerp(StartPosition - Range, StartPosition + Range / 2, t),
            Shape.Position => Vector2.Lerp(_StartPosition, _EndPosition, t),
            Shape.PositionByTransform when StartTransform.IsAlive() && EndTransform.IsAlive() =>
                Vector3.Lerp(StartTransform.LocalPosition, EndTransform.LocalPosition, t).XY(),
            Shape.Path => MathHelper.GetLinePosition(_PathEditor.Path, t, _PathEditor.ContinueToStart).XY(),
            _ => Vector2.Zero,
        };
    }
}

/// <summary>How a moving target faces the way it goes.</summary>
public sealed class RotationByDirectioan
{
    /// <summary>Shorter moves do not turn the target.</summary>
    public float MinimalDistance { get; set; } = 0.35f;

    /// <summary>Mirrors the target by the side to which it has turned.</summary>
    public bool FlipScaleY { get; set; }

    public bool InverseFlip { get; set; }
}
