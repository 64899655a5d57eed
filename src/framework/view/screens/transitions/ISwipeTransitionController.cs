namespace Quor.View.Screen.Transitions.Swipe;

public enum SwipeDirection
{
    Left,
    Right,
    Down,
    Up,
}

public enum SwipeMode
{
    Arriving,
    Leaving,
}

/// <summary>Moves one screen through a swipe; it sits beside the screen's controller.</summary>
public interface ISwipeTransitionController
{
    SwipeDirection Direction { get; set; }

    SwipeMode Mode { get; set; }

    void PrepareAnimation();

    void Animate(float progress);

    void CleanUpAfterAnimation();
}
