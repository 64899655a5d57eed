/*
 * Plays the skin's turbo sound, for nitro as well, and words the pop-up by the event's IsNitro
 * flag.
 */
namespace Assets.Scripts.Windows.SpeedUp;

public sealed record EventSpeedUpNotify(bool IsNitro) : AEventRewardReceived;

/// <summary>The reward pop-up that announces turbo or nitro.</summary>
public sealed class SpeedUpPopUp : ANotificationDisplay<EventSpeedUpNotify>
{
    public required Localize SpeedupPopUpTitle { get; init; }

    public required Localize SpeedupPopUpSubtitle { get; init; }

    public required GameModeTermSelector TitleTermTurbo { get; init; }

    public required GameModeTermSelector TitleTermNitro { get; init; }

    public override void Display(EventSpeedUpNotify evt)
    {
        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.TurboEffect);
        SpeedupPopUpTitle.Term = (evt.IsNitro ? TitleTermNitro : TitleTermTurbo).Term;
        // These factors are fixed texts that aren't read from the SpeedMultiplier, so a change to
        // its values has to be repeated here.
        SpeedupPopUpSubtitle.Term = evt.IsNitro ? " x3" : " x2";
        SpeedupPopUpSubtitle.Refresh();
    }
}
