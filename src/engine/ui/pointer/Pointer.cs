namespace Dudedu.Engine.UI;

/// <summary>Takes mouse and touch input from the host, in screen units, and delivers it at the start of the next frame.</summary>
public static class Pointer
{
    /// <summary>The id of the mouse; every other id is a finger, which hovers only while it is down.</summary>
    public const int Mouse = 0;

    /// <summary>How far a press must move, in screen units, to become a drag.</summary>
    public const float DragThreshold = 10f;

    private static readonly Queue<Input> Pending = new();
    private static readonly List<PointerTracker> Trackers = [];

    static Pointer()
    {
        Runtime.AddSystem(FramePhase.Input, RunFrame);
        Runtime.OnStop(Reset);
    }

    private enum InputKind
    {
        Move,
        Down,
        Up,
        Wheel,
        Leave,
    }

    /// <summary>Where the latest input happened.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Whether the mouse button or any finger is down.</summary>
    public static bool IsDown => Trackers.Exists(static tracker => tracker.IsDown);

    /// <summary>Whether a press, on anything or nothing, began in this frame.</summary>
    public static bool WentDown { get; private set; }

    public static void Move(Vector2 position, int id = Mouse) => Pending.Enqueue(new(InputKind.Move, id, position));

    public static void Down(Vector2 position, int id = Mouse) => Pending.Enqueue(new(InputKind.Down, id, position));

    public static void Up(Vector2 position, int id = Mouse) => Pending.Enqueue(new(InputKind.Up, id, position));

    /// <summary>The wheel turned by <paramref name="notches"/>; positive y is away from the player.</summary>
    public static void Wheel(Vector2 position, Vector2 notches) =>
        Pending.Enqueue(new(InputKind.Wheel, Mouse, position, notches));

    /// <summary>The mouse left the window.</summary>
    public static void Leave() => Pending.Enqueue(new(InputKind.Leave, Mouse, Position));

    /// <summary>Ends every press and drag at once, without a click; a drag ends with a used event.</summary>
    public static void CancelAll()
    {
        DeliverPending();
        for (var i = 0; i < Trackers.Count; i++)
        {
            Trackers[i].Cancel();
            Trackers[i].Leave();
        }
    }

    /// <summary>The object that a press at this screen point would land on.</summary>
    public static SceneObject? HitAt(Vector2 position) => HitTest.Topmost(position)?.SceneObject;

    /// <summary>The nearest object, from <paramref name="start"/> upward, that answers the message.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerMessage message) =>
        PointerDelivery.FindHandler(start, message);

    /// <summary>Delivers a message to the components of one object at once; false when none of them answers it.</summary>
    public static bool Send(SceneObject? target, PointerEvent pointer, PointerMessage message) =>
        PointerDelivery.Send(target, pointer, message);

    private static void RunFrame()
    {
        WentDown = false;
        if (Pending.Count > 0)
        {
            DeliverPending();
            return;
        }

        for (var i = 0; i < Trackers.Count; i++)
        {
            Trackers[i].Refresh();
        }
    }

    private static void Reset()
    {
        Pending.Clear();
        Trackers.Clear();
        Position = Vector2.Zero;
        WentDown = false;
    }

    private static void DeliverPending()
    {
        while (Pending.TryDequeue(out var input))
        {
            // A fast mouse reports many times a frame, and each report would cost a hit test.
            if (input.Kind == InputKind.Move && Pending.TryPeek(out var next)
                && (next.Kind, next.Id) == (input.Kind, input.Id))
            {
                continue;
            }

            Position = input.Position;
            Deliver(input, TrackerOf(input.Id));
        }
    }

    private static void Deliver(Input input, PointerTracker tracker)
    {
        switch (input.Kind)
        {
            case InputKind.Move:
                tracker.MoveTo(input.Position);
                break;
            case InputKind.Down:
                WentDown = true;
                tracker.Press(input.Position);
                break;
            case InputKind.Up:
                tracker.Release(input.Position);
                if (input.Id != Mouse)
                {
                    tracker.Leave();
                    Trackers.Remove(tracker);
                }
                break;
            case InputKind.Wheel:
                tracker.TurnWheel(input.Position, input.Notches);
                break;
            case InputKind.Leave:
                tracker.Leave();
                break;
        }
    }

    private static PointerTracker TrackerOf(int id)
    {
        foreach (var tracker in Trackers)
        {
            if (tracker.Id == id)
            {
                return tracker;
            }
        }
        Trackers.Add(new PointerTracker(id));
        return Trackers[^1];
    }

    private readonly record struct Input(InputKind Kind, int Id, Vector2 Position, Vector2 Notches = default);
}
