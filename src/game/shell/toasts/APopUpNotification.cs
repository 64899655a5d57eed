namespace Assets.Scripts.Shell.Toasts;

/// <summary>One line for the player that needs no window.</summary>
public abstract class APopUpNotification
{
    public abstract void ApplyTo(Localize messageDisplay, LocalizationParams paramsManager);

    public virtual bool IsStillValid() => true;
}

/// <summary>A toast that shows a term as it stands.</summary>
public class LocalizedPopUpNotification(LocalizedString messageTerm, Func<bool>? isStillValidCheck = null) : APopUpNotification
{
    public LocalizedString MessageTerm => messageTerm;

    public override void ApplyTo(Localize messageDisplay, LocalizationParams paramsManager)
    {
        paramsManager.Enabled = false;
        messageDisplay.Term = messageTerm.Term;
    }

    public override bool IsStillValid() => isStillValidCheck?.Invoke() ?? true;
}

/// <summary>Tells someone who is playing an event how many minutes of it are left.</summary>
public sealed class EventTimeRemainingNotification(LocalizedString messageTerm) : LocalizedPopUpNotification(messageTerm)
{
    /// <summary>A reminder that is a little late still names the round number it was meant for.</summary>
    private const double GraceSeconds = 15;

    private static int MinutesRemaining =>
        (int)Math.Floor(((EventManager.Instance?.GetSecondsRemaining() ?? 0) + GraceSeconds) / 60);

    public override void ApplyTo(Localize messageDisplay, LocalizationParams paramsManager)
    {
        paramsManager.Enabled = true;
        paramsManager.SetParameterValue("PARAM1", $"{MinutesRemaining}");
        paramsManager.SetParameterValue(
            "PARAM2", Localization.Translate(EventManager.Instance?.CurrentEvent?.ButtonSkin?.NameTerm));
        messageDisplay.Term = MessageTerm.Term;
    }

    public override bool IsStillValid() =>
        EventManager.Instance?.CurrentEvent is { } running
        && GameMode.Current?.Definition == running.GameModeDefinition
        && MinutesRemaining >= 0;
}
