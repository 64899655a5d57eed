/*
 * Checks how pointer input becomes presses, clicks, drags and hover. Input is queued and handled
 * when the engine steps, and the recorders and named buttons write what reaches them into one
 * list, whose order the tests compare. Recorders also keep the event objects they receive, which
 * shows whether a gesture reuses one event and what state that event holds later.
 */
namespace Dudedu.Engine.Tests.UI;

public sealed class PointerTests : UiTest
{
    private readonly List<string> _heard = [];
    /// <summary>
    /// A set, so an event delivered several times counts once and Assert.Single can prove that a
    /// gesture used one object.
    /// </summary>
    private readonly HashSet<PointerEvent> _events = [];

    [Fact]
    public void ADragReleasedOverItsOwnObjectClicksBeforeItEndsAndUsesOneEvent()
    {
        Show(Slot("a", 0));
        Press(0, 0);
        Move(5, 0);
        // Five units of travel is too little to start a drag, so nothing new is heard yet.
        Assert.Equal(["a down"], _heard);

        Move(20, 0);
        Release(20, 0);
        // The click falls between up and end because the pointer is still over the object it
        // pressed.
        Assert.Equal(["a down", "a begin", "a drag", "a up", "a click", "a end"], _heard);
        Assert.Equal(Point(0, 0), Assert.Single(_events).PressPosition);
    }

    [Fact]
    public void ADropElsewhereListsTheHitObjectAndItsAncestorsAndDoesNotClick()
    {
        var board = Show(new SceneObject("Board").Holding(Slot("a", 0), Slot("b", 200).As(out var target)));
        Press(0, 0);
        // No move was fed in between, so the release itself has to start the drag and report its
        // movement before ending it.
        Release(200, 0);
        Assert.Equal(["a down", "a begin", "a drag", "a up", "a end"], _heard);
        // The list runs from the object hit outwards to the canvas.
        Assert.Equal([target.SceneObject, board, Root.SceneObject], _events.Single().Hovered);
    }

    [Fact]
    public void WhatAHandlerChangesDoesNotCarryOverToTheNextMove()
    {
        Show(Slot("a", 0));
        Press(0, 0);
        Move(30, 0);
        var pointer = _events.Single();
        // These edits stand in for a handler that alters the shared event. The next move must set
        // it up afresh, with a delta of 40 - 30 = 10 from the real last position, not 40 from the
        // altered one.
        pointer.Position = Vector2.Zero;
        pointer.Use();
        Move(40, 0);
        Assert.Equal((Point(40, 0), new Vector2(10, 0), false), (pointer.Position, pointer.Delta, pointer.Used));
    }

    [Fact]
    public void LosingFocusEndsADragAsUsedAndTheLateReleaseDoesNothing()
    {
        Show(Slot("a", 0));
        Press(0, 0);
        Move(20, 0);
        _heard.Clear();
        // Losing focus ends the gesture on the spot, with the event marked used so that handlers
        // can tell it from a real drop. The exact list below also proves that the later release
        // adds nothing.
        Runtime.SetFocus(false);
        Release(20, 0);
        Assert.Equal(["a up", "a end used"], _heard);
    }

    [Fact]
    public void AnObjectHiddenInMidDragStillHearsTheEnd()
    {
        var slot = Show(Slot("a", 0));
        Press(0, 0);
        Move(20, 0);
        _heard.Clear();
        // The object pressed keeps the gesture even when it can no longer be hit, so its handlers
        // can clean up.
        slot.Inactive();
        Release(30, 0);
        Assert.Equal(["a up", "a end"], _heard);
    }

    [Fact]
    public void FingersDragIndependently()
    {
        Show(new SceneObject().Holding(Slot("a", 0), Slot("b", 200)));
        // The first four inputs are queued together and handled in one step. Finger 2 lifts where
        // it went down and clicks, while finger 1 lifts 300 units away and so ends a drag.
        Pointer.Down(Point(0, 0), id: 1);
        Pointer.Down(Point(200, 0), id: 2);
        Pointer.Up(Point(200, 0), id: 2);
        Feed(() => Pointer.Up(Point(0, 300), id: 1));
        Assert.Equal(["a down", "b down", "b up", "b click", "a begin", "a drag", "a up", "a end"], _heard);
    }

    /// <summary>
    /// A null means that the front button swallows the tap without clicking. Being not interactable
    /// still blocks what lies behind, whereas letting rays through, switching off the group's
    /// raycaster or masking the button exposes the back one.
    /// </summary>
    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("not interactable", null)]
    [InlineData("group not interactable", null)]
    [InlineData("group lets through", "back")]
    [InlineData("raycaster off", "back")]
    [InlineData("masked", "back")]
    public void TheTopmostGraphicTakesTheTapEvenIfItsButtonIsDisabled(string change, string? expected)
    {
        Show(NamedButton("back"));
        // Shown after the back button, so it is drawn on top of it.
        var group = Show(new CanvasGroup().Holding(NamedButton("front").As(out var front)));
        front.Interactable = change != "not interactable";
        group.Interactable = change != "group not interactable";
        group.BlocksRaycasts = change != "group lets through";
        // The group gets its own raycaster, which governs the objects beneath it. The group has no
        // size set, and the tap is off centre, so the mask cuts the button away at that point.
        group.And(new PointerRaycaster { Enabled = change != "raycaster off" }, new RectMask { Enabled = change == "masked" });
        Tap(10, 10);
        // This would throw if both buttons had clicked.
        Assert.Equal(expected, _heard.SingleOrDefault());
    }

    [Fact]
    public void CodeCanCastAndClickThroughACover()
    {
        var raycaster = Show(new PointerRaycaster().Holding(NamedButton("low"), NamedButton("high")));
        Show(NamedButton("cover"));
        var pointer = new PointerEvent { Position = Point(0, 0) };
        // The raycaster looks only at its own children, so the cover is missing from the result,
        // and hits come topmost first. The event's own list receives them.
        raycaster.Raycast(pointer, pointer.Hovered);
        Assert.Equal(["high", "low"], pointer.Hovered.Select(hit => hit.Name));
        // Send bypasses hit testing and reaches the lower button directly. It returns true when
        // something handled the message.
        Assert.True(Pointer.Send(pointer.Hovered[1], pointer, PointerMessage.Click));
        Assert.Equal(["low"], _heard);
    }

    [Fact]
    public void AFailingClickIsLoggedAndTheGestureStillEnds()
    {
        Show(NamedButton("broken")).Clicked.AddListener(() => throw new InvalidOperationException("no luck"));
        Tap(0, 0);
        // The exception must end up in the log instead of escaping from the step, and the pointer
        // must still count as released.
        ExpectError("no luck");
        Assert.False(Pointer.IsDown);
    }

    [Fact]
    public void HoverFollowsThingsThatMoveUnderAStillMouseWithoutAllocating()
    {
        var button = Show(NamedButton("a"));
        Move(0, 0);
        Assert.True(button.IsHovered);
        // The mouse stays put while the button leaves, so hover has to be worked out again without
        // pointer input.
        button.At(300, 0);
        Step(3);
        Assert.False(button.IsHovered);

        // Puts the button back under the mouse, so that the measured frame has a hover change to
        // deal with. Hover was already gained and lost in the frames before, which keeps
        // first-time allocations out of the count.
        button.At(0, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.RunFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The image is the graphic that the pointer can hit. At 100 units wide, slots at 0 and 200 do
    /// not overlap.
    /// </summary>
    private Recorder Slot(string name, float x) => new Recorder(this).Named(name).Sized(100, 100).At(x, 0).And(new Image());

    private Button NamedButton(string name)
    {
        var button = new Button().Named(name).Sized(100, 100).And(new Image());
        button.Clicked.AddListener(() => _heard.Add(name));
        return button;
    }

    private sealed class Recorder(PointerTests test)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
            IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Note("down", pointer);

        public void OnPointerUp(PointerEvent pointer) => Note("up", pointer);

        public void OnPointerClick(PointerEvent pointer) => Note("click", pointer);

        public void OnBeginDrag(PointerEvent pointer) => Note("begin", pointer);

        public void OnDrag(PointerEvent pointer) => Note("drag", pointer);

        /// <summary>
        /// Used is read at the moment of delivery, because the shared event may have changed by the
        /// time a test looks at it.
        /// </summary>
        public void OnEndDrag(PointerEvent pointer) => Note(pointer.Used ? "end used" : "end", pointer);

        private void Note(string what, PointerEvent pointer)
        {
            test._heard.Add($"{Name} {what}");
            test._events.Add(pointer);
        }
    }
}
