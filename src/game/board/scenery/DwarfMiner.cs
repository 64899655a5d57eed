/*
 * Drives the miner's animator with the product of two factors. One is the earning area's speed
 * factor, read again at each earnings change together with whether he works at all. The other is
 * his own speed, which merges, purchases, granted units and opened boxes push towards MaxSpeed,
 * and which OnFrame lets drift back to BaseSpeed. Listeners are added on linking and removed
 * before unlinking, so a signal added to one method needs its counterpart in the other.
 */
namespace Assets.Scripts.Board.Scenery;

/// <summary>The miner, who digs while anything earns and swings faster the busier the player is.</summary>
public sealed class DwarfMiner : AAutoGameModeBehaviour
{
    private static readonly int IsWorking = Animator.Id(nameof(IsWorking));
    private static readonly int SpeedMultiplierParameter = Animator.Id("SpeedMultiplier");

    private ABaseEarningArea? _area;
    private float _currentSpeed = 1;
    private float _currentSpeedMultiplier = 1;

    public Animator? Animator { get; set; }

    public ParticleEmitter? RocksParticleSystem { get; init; }

    /// <summary>The pace that he settles at when left alone.</summary>
    public float BaseSpeed { get; init; } = 0.5f;

    public float SpeedIncrementOnAction { get; init; } = 0.12f;

    public float MaxSpeed { get; init; } = 1;

    public float SpeedDecrementPerSecond { get; init; } = 0.12f;

    public int ParticlesPerHit { get; init; } = 10;

    /// <summary>For his animation to call at each blow.</summary>
    public void EmitRockParticles()
    {
        RocksParticleSystem?.Emit(ParticlesPerHit);
        Sound.Play(GameMode?.GameModeSkin.SoundModel.PickaxeHit, pitch: Rng.Range(0.8f, 1.2f));
    }

    protected override void OnGameModeLinked()
    {
        _area = Mode.EarningArea;
        _area?.OnEarningsPerSecondChanged.AddListener(OnEarningsChanged);
        Mode.SlotInteractionManager.SignalOnMergeUnits.AddListener(OnMerged);
        Mode.UnitStore.OnUnitPurchased.AddListener(OnPurchased);
        Mode.UnitStore.OnFreeUnitGranted.AddListener(OnGranted);
        UnitBoxController.OpenSignal.AddListener(OnBoxOpened);
        // The signal reports only later changes, so the present state has to be read once here.
        OnEarningsChanged();
    }

    protected override void OnGameModeWillUnlink()
    {
        _area?.OnEarningsPerSecondChanged.RemoveListener(OnEarningsChanged);
        Mode.SlotInteractionManager.SignalOnMergeUnits.RemoveListener(OnMerged);
        Mode.UnitStore.OnUnitPurchased.RemoveListener(OnPurchased);
        Mode.UnitStore.OnFreeUnitGranted.RemoveListener(OnGranted);
        // This signal is static and does not go away with the mode, so a listener left on it would
        // still be called.
        UnitBoxController.OpenSignal.RemoveListener(OnBoxOpened);
    }

    protected override void OnFrame()
    {
        Animator?.SetFloat(SpeedMultiplierParameter, _currentSpeedMultiplier * _currentSpeed);
        // With the defaults, falling from 1 to 0.5 at 0.12 a second takes about 4.2 seconds.
        _currentSpeed = Maths.MoveTowards(_currentSpeed, BaseSpeed, SpeedDecrementPerSecond * Time.Delta);
    }

    private void OnEarningsChanged()
    {
        _currentSpeedMultiplier = _area?.DoubleSpeed.CurrentFactor ?? 1;
        // Without an area the comparison with null is false, so he stands idle.
        Animator?.SetBool(IsWorking, _area?.GetNumberOfUnitsOnRoad() > 0);
    }

    private void OnMerged(int level) => SpeedUp();

    private void OnPurchased(int level, int boxType, CurrencyAmount price) => SpeedUp();

    private void OnGranted(int level, int boxType) => SpeedUp();

    private void OnBoxOpened(UnitBoxController box, bool immediately) => SpeedUp();

    /// <summary>
    /// MoveTowards stops at its target: with the defaults, quick actions lift 0.5 to 0.62, 0.74,
    /// 0.86, 0.98 and then 1.
    /// </summary>
    private void SpeedUp() => _currentSpeed = Maths.MoveTowards(_currentSpeed, MaxSpeed, SpeedIncrementOnAction);
}
