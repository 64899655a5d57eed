/*
 * Shows a gain as pictures that orbit a drifting centre and are then pulled into the currency's
 * icon, each raising the displayed value as it lands. Initialize finds the target, splits the
 * amount and starts one tween sequence. The tweens write the centre, Factor, the scales and each
 * picture's progress, while the overridden update methods turn progress and sway into positions
 * and angles. SignalFinished goes out when the sequence completes or when there is nowhere to fly;
 * its listener settles the remainder with ApplyRemaining and despawns the swarm.
 */
using Halvorex.Framework.Visuals;

namespace Assets.Scripts.Shell.FlyIns;

/// <summary>A swarm of currency pictures that opens out and darts into the bar, each picture delivering its share.</summary>
public sealed class ParticleCurrencyFlyInController : OrbitSystem, IPooled
{
    private const float OpenFactor = 0.02f;
    private const float OpenSeconds = 2;
    private const float OpenOvershoot = 5;
    private const float DriftSeconds = 3;
    private const float FinalScale = 0.05f;

    /// <summary>
    /// Runs from 0, on the orbit, to 1, on the target. Initialize resets the entries, so a pooled
    /// swarm starts over.
    /// </summary>
    private readonly Dictionary<Transform, float> _progressPerParticle = [];
    private readonly Dictionary<Transform, SinSim> _particleRotators = [];
    private SinSim[] _swayControllers = [];
    private double _remainingAmount;
    private double _amountPerParticle;
    private Vector3 _targetPos;

    /// <summary>
    /// Replacing the signal when the runtime stops drops the listeners that are still registered on
    /// the old one.
    /// </summary>
    static ParticleCurrencyFlyInController() => Runtime.OnStop(() => SignalFinished = new());

    /// <summary>A swarm has ended, or could not start.</summary>
    public static Signal<ParticleCurrencyFlyInController> SignalFinished { get; private set; } = new();

    public required IReadOnlyList<Image> CurrencyParticles { get; init; }

    /// <summary>Degrees.</summary>
    public MinMaxPair SwayAmplitude { get; init; } = new(15, 50);

    /// <summary>Radians a second.</summary>
    public MinMaxPair SwaySpeed { get; init; } = new(10 * Maths.DegToRad, 30 * Maths.DegToRad);

    /// <summary>Seconds until the first picture leaves.</summary>
    public float FirstDelay { get; init; } = 0.05f;

    /// <summary>Seconds until all the others leave, together.</summary>
    public float DelayBetweenParticles { get; init; } = 0.08f;

    public float ParticleFlightDuration { get; init; } = 0.3f;

    public CurrencyID CurrencyID { get; private set; }

    public void Initialize(CurrencyAmount amount)
    {
        (CurrencyID, _remainingAmount) = (amount.ID, amount.Value);
        // Rounded up so that the shares cover the whole amount: 10 over 4 pictures gives 3, and
        // the landings deliver 3, 3, 3 and 1. With 2 over 4 the share is 1, and the last two
        // pictures deliver nothing.
        _amountPerParticle = Math.Ceiling(_remainingAmount / CurrencyParticles.Count);
        if (Currency.Main.GetCurrencyDefinition(CurrencyID) is not { } definition || GetTargetTransform() is not { } target)
        {
            // The amount is already stored, so a listener that calls ApplyRemaining delivers the
            // whole gain at once. This happens inside Initialize, and the swarm may be back in its
            // pool when the call returns.
            SignalFinished.Dispatch(this);
            return;
        }

        _targetPos = target.Position;
        Particles = [.. CurrencyParticles.Select(image => image.Transform)];
        // A reused swarm still has the Factor its last run ended on.
        Factor = 0;
        Initialize();
        _swayControllers =
        [
            .. Enumerable.Range(0, BranchCount)
                .Select(_ => new SinSim(SwayAmplitude.RandomValue, Rng.Range(0, MathF.Tau), SwaySpeed.RandomValue)),
        ];
        foreach (var image in CurrencyParticles)
        {
            image.Sprite = definition.NormalSprite;
            // Pictures draw from a shared set of sways, so several may swing in step.
            _particleRotators[image.Transform] = Rng.Pick(_swayControllers);
            _progressPerParticle[image.Transform] = 0;
        }

        StartAnimSequence(target);
        // UpdateParticlePosition looks each picture up in both dictionaries and would throw on a
        // missing key, so they are filled before this first update.
        OnFrame();
    }

    /// <summary>
    /// Deliver lowers the remainder, so this adds nothing once every share has landed or when it is
    /// called again.
    /// </summary>
    public void ApplyRemaining() => Deliver(_remainingAmount);

    public void OnDespawned(SpawnPool pool)
    {
        // The sequence is bound to this transform, so killing its tweens keeps a despawned swarm
        // from moving or landing later.
        Transform.KillTweens();
        foreach (var image in CurrencyParticles)
        {
            image.SceneObject.SetActive(false);
        }
    }

    protected override void UpdateBranches()
    {
        base.UpdateBranches();
        foreach (var sway in _swayControllers)
        {
            sway.Update(Time.Delta);
        }
    }

    protected override void UpdateParticlePosition(Transform particle, Vector3 orbitPosition)
    {
        // The target is read anew on each update, so pictures in flight follow an icon that moves.
        // At progress 0.5 a picture is halfway between its orbit point and the target.
        particle.Position = Vector3.Lerp(Transform.Position + orbitPosition, _targetPos, _progressPerParticle[particle]);
        particle.LocalAngle = _particleRotators[particle].CurrentValue;
    }

    /// <summary>Null when the currency is nowhere on screen.</summary>
    private Transform? GetTargetTransform()
    {
        // An item of the window overlay comes first, then a matching item found in the scenes, and
        // last the main display, if it shows this currency right now. In each case the icon is
        // preferred to the element that holds it.
        var item = DudeduGame.WindowExt?.CurrencyOverlay?.GetCurrencyOverlayItemByCurrencyID(CurrencyID)
            ?? Scenes.FindAll<CurrencyOverlayItem>()
                .Find(item => item.CurrencyController.GetCurrencyIDForGameMode() == CurrencyID);
        if (item is not null)
        {
            return item.CurrencyController.CurrencyImage?.Transform ?? item.Transform;
        }

        return MainCurrencyDisplay.ActiveInstance is { } panel && panel.CurrencyDisplay.CurrentCurrencyID == CurrencyID
            ? panel.CurrencyDisplay.CurrencyImage?.Transform ?? panel.Transform
            : null;
    }

    /// <summary>
    /// With the default timings the first picture lands at 0.35 seconds and the others at 0.38, but
    /// the sequence lasts until the 3-second drift is over, and SignalFinished waits for that.
    /// </summary>
    private void StartAnimSequence(Transform target)
    {
        var sequence = Tweens.Sequence().For(Transform)
            .Insert(0, Tweens.Between(0, OpenFactor, OpenSeconds, factor => Factor = factor).Eased(Ease.OutBack, OpenOvershoot))
            .Insert(0, Transform.TweenPosition(_targetPos, DriftSeconds).Eased(Ease.InCubic))

            // A bar item that was called up for this swarm is still sliding in.
            .OnUpdate(() => _targetPos = target.IsAlive() ? target.Position : _targetPos)
            .OnComplete(() => SignalFinished.Dispatch(this));
        foreach (var (index, particle) in Particles.Index())
        {
            particle.SceneObject.SetActive(true);
            particle.LocalScale = Vector3.One;
            var delay = index == 0 ? FirstDelay : DelayBetweenParticles;
            var flight = Tweens.Between(0, 1, ParticleFlightDuration, progress => _progressPerParticle[particle] = progress);
            sequence.Insert(delay, flight.Eased(Ease.InCubic))
                .InsertCall(delay + ParticleFlightDuration, () => Land(particle))
                .Insert(0, particle.TweenScale(FinalScale, ParticleFlightDuration).Eased(Ease.InCubic));
        }
    }

    private void Land(Transform particle)
    {
        // One picture makes the sound for the whole swarm.
        if (particle == Particles[0])
        {
            Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.CoinSplash);
        }

        Deliver(Math.Min(_amountPerParticle, _remainingAmount));
        particle.SceneObject.SetActive(false);
    }

    private void Deliver(double share)
    {
        if (share > 0)
        {
            _remainingAmount -= share;
            Currency.Main.AddCurrencyDisplayValue(CurrencyID, share);
        }
    }
}
