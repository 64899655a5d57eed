/*
 * Keeps one pointer's gesture from press to release and sends its messages through
 * PointerDelivery. Moves, presses, releases and wheel turns first go through Arrive, which updates
 * the shared event, repeats the hit test and lets Hover send Exit and Enter. Press fixes the
 * targets for click, drag and press; MoveTo turns the press into a drag once it has gone far
 * enough; Finish, reached from Release or Cancel, sends the closing messages and clears the
 * targets.
 */
using static Dudedu.Engine.UI.PointerDelivery;

namespace Dudedu.Engine.UI;

/// <summary>Follows the mouse or one finger and turns its moves, presses and releases into messages.</summary>
internal sealed class PointerTracker(int id)
{
    /// <summary>A hit test walks the whole screen, which is too much for every frame of a mouse that lies still.</summary>
    private const int FramesBetweenRefreshes = 6;

    private readonly PointerEvent _event = new() { PointerId = id };
    private readonly List<SceneObject> _entered = [];
    /// <summary>
    /// The real position, kept apart from the event's, which handlers may move; Delta is measured
    /// from here.
    /// </summary>
    private Vector2 _position;
    private Vector2 _pressPosition;
    private Graphic? _hit;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _isOnScreen;
    private int _stillFrames;

    public int Id => id;
    public bool IsDown { get; private set; }

    private SceneObject? HitObject => _hit?.SceneObject;

    public void MoveTo(Vector2 position)
    {
        Arrive(position);
        if (!IsDown || _dragTarget is null || _event.Delta == Vector2.Zero)
        {
            return;
        }

        if (!_event.Dragging)
        {
            // Tested only until the drag begins, so moving back towards the press point does not
            // end it.
            if (Vector2.Distance(position, _pressPosition) < Pointer.DragThreshold)
            {
                return;
            }
            BeginDrag();
        }
        Send(_dragTarget, _event, PointerMessage.Drag);
    }

    /// <summary>Things move, appear and vanish under a pointer that stands still.</summary>
    public void Refresh()
    {
        if (_isOnScreen && _stillFrames++ % FramesBetweenRefreshes == 0)
        {
            Arrive(_position);
        }
    }

    public void Press(Vector2 position)
    {
        // A press still held must get its Up and EndDrag before its targets are overwritten below.
        Cancel();
        Arrive(position);
        IsDown = true;
        _pressPosition = position;
        _event.Delta = Vector2.Zero;
        _event.PressPosition = position;
        _event.PressCamera = _hit?.Canvas?.ViewCamera;
        _event.EligibleForClick = true;
        _clickTarget = FindHandler(HitObject, PointerMessage.Click);
        _dragTarget = FindHandler(HitObject, PointerMessage.Drag);
        // An object that handles only Click still becomes the press target.
        _pressTarget = FindHandler(HitObject, PointerMessage.Down) ?? _clickTarget;
        Keyboard.NotePress(_pressTarget);
        Send(_pressTarget, _event, PointerMessage.Down);
    }

    public void Release(Vector2 position)
    {
        // This last movement can itself start a drag, and so may rule out the click.
        MoveTo(position);
        if (IsDown)
        {
            // Handlers of that move may have shifted Position or used the event; the closing
            // messages start afresh.
            _event.Position = position;
            _event.Renew();
            Finish();
        }
    }

    /// <summary>Ends the gesture without a click; its drag ends with a used event, so nothing is dropped by accident.</summary>
    public void Cancel()
    {
        if (IsDown)
        {
            _event.EligibleForClick = false;
            _event.Use();
            Finish();
        }
    }

    public void TurnWheel(Vector2 position, Vector2 notches)
    {
        MoveTo(position);
        _event.WheelDelta = notches;
        Send(FindHandler(HitObject, PointerMessage.Wheel), _event, PointerMessage.Wheel);
        _event.WheelDelta = Vector2.Zero;
    }

    public void Leave()
    {
        // A held pointer keeps its gesture and hover outside the screen until Release or Cancel.
        if (!IsDown)
        {
            _isOnScreen = false;
            Hover(null);
        }
    }

    private void Arrive(Vector2 position)
    {
        _event.Renew();
        // Moving from (10, 10) to (13, 14) gives (3, 4); the first arrival after Leave gives zero
        // instead of a jump.
        _event.Delta = _isOnScreen ? position - _position : Vector2.Zero;
        _event.Position = _position = position;
        _isOnScreen = true;
        Hover(HitTest.Topmost(position));
    }

    private void Hover(Graphic? hit)
    {
        _hit = hit;
        var hovered = _event.Hovered;
        hovered.Clear();
        for (var item = HitObject; item is not null; item = item.Parent)
        {
            hovered.Add(item);
        }

        // Going from child A to its sibling B sends Exit to A and Enter to B; their parent is in
        // both lists and hears nothing. The old list must stay unchanged until both loops are
        // done.
        for (var i = 0; i < _entered.Count; i++)
        {
            if (!hovered.Contains(_entered[i]))
            {
                Send(_entered[i], _event, PointerMessage.Exit);
            }
        }
        for (var i = 0; i < hovered.Count; i++)
        {
            if (!_entered.Contains(hovered[i]))
            {
                Send(hovered[i], _event, PointerMessage.Enter);
            }
        }
        _entered.Clear();
        _entered.AddRange(hovered);
    }

    private void BeginDrag()
    {
        _event.Dragging = true;
        Send(_dragTarget, _event, PointerMessage.BeginDrag);
        _event.EligibleForClick &= _clickTarget == _dragTarget;
        // A separate press target gets its Up now, and is cleared so that Finish does not send a
        // second one.
        if (_pressTarget != _dragTarget)
        {
            Send(_pressTarget, _event, PointerMessage.Up);
            _pressTarget = null;
        }
    }

    private void Finish()
    {
        // Cleared first, so a handler that calls Cancel from here on does not enter Finish again.
        IsDown = false;
        Send(_pressTarget, _event, PointerMessage.Up);
        // The pointer must still be over something that resolves to the click target chosen at the
        // press.
        if (_event.EligibleForClick && _clickTarget == FindHandler(HitObject, PointerMessage.Click))
        {
            Send(_clickTarget, _event, PointerMessage.Click);
        }

        _event.EligibleForClick = false;
        if (_event.Dragging)
        {
            Send(_dragTarget, _event, PointerMessage.EndDrag);
        }
        _event.Dragging = false;
        _pressTarget = _clickTarget = _dragTarget = null;
    }
}
