/*
 * Links the balloon to the mode's life: linking makes the skin's template the switcher's current
 * instance and gives it to the manager, and unlinking asks the manager to reset.
 */
namespace Assets.Scripts.Features.Bonuses;

/// <summary>Hands each game mode's own balloon to the balloon manager.</summary>
public sealed class BalloonLauncher : AAutoGameModeBehaviour
{
    public required BalloonBonusManager Manager { get; init; }

    public required TemplateSwitcher Switcher { get; init; }

    protected override void OnGameModeLinked() =>
        Manager.Initialize(Mode, Switcher.SetCurrentInstance<BalloonObjectController>(Mode.GameModeSkin.BalloonAnimTemplate));

    protected override void OnGameModeWillUnlink() => Manager.RequestResetState();
}
