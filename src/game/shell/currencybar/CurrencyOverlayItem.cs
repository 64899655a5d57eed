/*
 * Plays the feedback for one currency's changes. While enabled, an item listens to the
 * display-value signal, drops changes of other currencies, and fires an animator trigger plus, on
 * a gain, particles and a pooled halo. ShowChange makes the choice between gain and spending, and
 * is static so that a view outside the bar can share it. Clicks use a separate listener that
 * SetClickable switches, and OnDisable detaches both.
 */
namespace Assets.Scripts.Shell.CurrencyBar;

/// <summary>One currency of the bar. It flashes at every change, and the diamonds lead to their shop.</summary>
public class CurrencyOverlayItem : Component
{
    public const string FlashTrigger = "Flash";
    public const string SpentTrigger = "Spent";

    private const float HaloSeconds = 1;

    public required CurrencyController CurrencyController { get; init; }
    public required Button Button { get; init; }
    public Animator? Animator { get; init; }
    public ParticleEmitter? Particles { get; init; }
    public int ParticleNumPerEmission { get; init; } = 8;

    /// <summary>Spawned under <see cref="HalosParent"/> at every gain.</summary>
    public ITemplate<SceneNode>? HaloTemplate { get; init; }

    public Transform? HalosParent { get; init; }

    public bool Clickable { get; private set; } = true;

    public GameModeCurrencyID Role => CurrencyController.CurrencyID;

    /// <summary>
    /// Removing first keeps the listener registered at most once, however often this is called.
    /// OnEnable relies on that to restore the last choice after OnDisable has dropped the listener.
    /// </summary>
    public void SetClickable(bool value)
    {
        Clickable = value;
        Button.Clicked.RemoveListener(OnClick);
        if (value)
        {
            Button.Clicked.AddListener(OnClick);
        }
    }

    /// <summary>
    /// A difference of zero would count as spending here, so callers filter it out first.
    /// </summary>
    internal static void ShowChange(double difference, Animator animator, ParticleEmitter? particles, int particleCount)
    {
        animator.SetTrigger(difference > 0 ? FlashTrigger : SpentTrigger);
        if (difference > 0)
        {
            particles?.Emit(particleCount);
        }
    }

    protected override void OnEnable()
    {
        SetClickable(Clickable);
        Currency.Instance?.SignalOnCurrencyDisplayValueChange.AddListener(OnDisplayValueChanged);
    }

    protected override void OnDisable()
    {
        Button.Clicked.RemoveListener(OnClick);
        Currency.Instance?.SignalOnCurrencyDisplayValueChange.RemoveListener(OnDisplayValueChanged);
    }

    protected virtual void OnDisplayValueChanged(CurrencyID id, double newValue, double diff)
    {
        // Without an animator nothing plays at all, neither particles nor halo.
        if (id != CurrencyController.CurrentCurrencyID || Animator is null || diff == 0)
        {
            return;
        }

        ShowChange(diff, Animator, Particles, ParticleNumPerEmission);
        if (diff > 0 && HaloTemplate is not null && Pools.Instance is not null)
        {
            SpawnHalo(HaloTemplate);
        }
    }

    private void SpawnHalo(ITemplate<SceneNode> template)
    {
        var parent = HalosParent ?? Transform;
        var halo = Pools.CoinHaloPool.Spawn(template, parent);
        halo.Transform.Position = parent.Position;
        // The halo must return to the same pool that spawned it, one second later.
        Tweens.After(HaloSeconds, () => Pools.CoinHaloPool.Despawn(halo)).For(halo);
    }

    private void OnClick()
    {
        if (Role == GameModeCurrencyID.Rare && DudeduGame.WindowMgr is { } windows
            && windows.GetOpenedWindow(WindowID.IAPShop) is null)
        {
            windows.OpenWindowOnRoot(WindowID.IAPShop, new IAPShopWindowContext(IAPShopTabType.Diamonds));
        }
    }
}
