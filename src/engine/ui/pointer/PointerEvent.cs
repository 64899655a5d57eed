namespace Dudedu.Engine.UI;

/// <summary>The state of one pointer. One instance serves a whole gesture, so a handler sees what earlier ones changed.</summary>
public class PointerEvent
{
    public int PointerId { get; init; }
    public PointerButton Button { get; init; }

    /// <summary>In screen units. A handler may move it; the next input starts from the real position again.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches of the wheel; positive y is away from the player.</summary>
    public Vector2 WheelDelta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The camera that shows what was pressed.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object under the pointer, then its ancestors from the nearest up.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>False once a drag that belongs to another object has taken the press over.</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Somebody has dealt with the event, and later handlers should not act on it.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>The position in the local space of a rectangle under a canvas.</summary>
    public Vector2 PositionIn(LayoutRect rect) =>
        rect.ToLocal(Projection.ScreenToWorld(Canvas.Above(rect.SceneObject)?.ViewCamera, Position)).XY();

    internal void Renew() => Used = false;
}

/// <summary>A mouse button; a finger counts as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
