/*
 * Spawns the chassis model of the tank's skin and plays a shot whenever the linked earning unit
 * finishes a loop. Animation and sound start at once, while the base class's coin display waits
 * for the tower's windup.
 */
namespace Assets.Scripts.Board.SlotUnits;

/// <summary>A tank, which fires each time it earns.</summary>
public sealed class TankSlotUnitController : SlotUnitControllerAlwaysEarning
{
    private const float PitchSpread = 0.1f;

    private readonly UnitModelHost _host = new();
    private TankView? _view;

    public required Transform TemplateParent { get; init; }

    public override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        var tank = skin as TankSkinDefinition;
        // Any other skin passes a null template, which returns the old model to the pool and
        // leaves no view.
        _view = _host.Replace(tank?.ChassisTemplate, TemplateParent) as TankView;
        if (tank is not null)
        {
            _view?.ApplySkin(tank, isFiring: true);
            _view?.SkipAllAnimations();
        }
    }

    protected override void OnFinishReached(CurrencyAmount earnings)
    {
        _view?.PlayShootAnim();
        // Falls back to the theme's shot when the view, tower or sound is missing.
        var shot = _view?.TowerView?.ShootSound ?? GameMode.GameModeSkin.SoundModel.TankShoot;
        Sound.Play(shot, pitch: Rng.Range(1 - PitchSpread, 1 + PitchSpread));

        // Tied to the transform, so that a despawn ends the wait.
        Tweens.After(TankTowerView.ShootWindupDuration, () => base.OnFinishReached(earnings)).For(Transform);
    }
}
