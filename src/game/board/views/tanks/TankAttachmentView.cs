namespace Assets.Scripts.Board.Views;

/// <summary>Something that is mounted on a tank's tracks.</summary>
public class TankAttachmentView : AMultiColorableView;

/// <summary>An attachment that fires with its tank.</summary>
public abstract class AWeaponAttachmentView : TankAttachmentView
{
    public required Animator WeaponAnimator { get; init; }

    public abstract void RegisterListeners(TankState? state);

    public abstract void UnregisterListeners(TankState? state);
}

/// <summary>Fires for as long as its tank is in battle.</summary>
public sealed class FullAutoWeaponView : AWeaponAttachmentView
{
    private static readonly AnimatorParameter IsFiring = new("IsFiring");

    private bool _isFiring;

    public override void RegisterListeners(TankState? state)
    {
        state?.SignalFiringStateChanged.AddListener(SetFiring);
        SetFiring(state?.IsFiring == true);
    }

    public override void UnregisterListeners(TankState? state) => state?.SignalFiringStateChanged.RemoveListener(SetFiring);

    protected override void OnEnable()
    {
        base.OnEnable();

        // An animator forgets its parameters while it is inactive.
        SetFiring(_isFiring);
    }

    private void SetFiring(bool value) => WeaponAnimator.SetBool(IsFiring, _isFiring = value);
}

/// <summary>Fires once with each shot of its tank.</summary>
public sealed class SingleShotWeaponView : AWeaponAttachmentView
{
    private static readonly AnimatorParameter Shoot = new("Shoot");

    public override void RegisterListeners(TankState? state) => state?.SignalShoot.AddListener(PlayShootAnim);

    public override void UnregisterListeners(TankState? state) => state?.SignalShoot.RemoveListener(PlayShootAnim);

    private void PlayShootAnim() => WeaponAnimator.SetTrigger(Shoot);
}
