/*
 * Turns a button press and the end of the flight into signals, which BalloonBonusManager answers
 * by hiding the object. Each showing runs OnEnable again.
 */
namespace Assets.Scripts.Features.Bonuses;

/// <summary>The flying balloon: it reports being tapped and leaving the screen.</summary>
public sealed class BalloonObjectController : Component
{
    private static readonly int Flip = Animator.Id("Flip");
    private static readonly int Wings = Animator.Id("Wings");

    public required Button Button { get; init; }

    public Animator? Animator { get; set; }

    public Signal SignalOnExitScreen { get; } = new();

    public Signal SignalOnClicked { get; } = new();

    /// <summary>Called by the flight animation at its end.</summary>
    public void OnExitScreen() => SignalOnExitScreen.Dispatch();

    protected override void OnEnable()
    {
        // Applied at every showing, so the look follows the current mode's skin.
        if (GameMode.Current?.GameModeSkin is { } skin)
        {
            Animator?.SetBool(Flip, skin.FlipBalloonAnim);
            Animator?.SetBool(Wings, skin.BalloonHasWings);
        }

        Button.Clicked.AddListener(SignalOnClicked.Dispatch);
    }

    /// <summary>
    /// Matches the listener added in OnEnable, since delegates with the same target and method are
    /// equal.
    /// </summary>
    protected override void OnDisable() => Button.Clicked.RemoveListener(SignalOnClicked.Dispatch);
}
