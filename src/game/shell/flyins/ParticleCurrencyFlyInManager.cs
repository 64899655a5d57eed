/*
 * Turns gains of currencies that fly in as particles into pooled swarms. OnCurrencyChanged queues
 * a gain, a single routine sends the queue off in batches of one currency, and each swarm reports
 * its end through the static SignalFinished, upon which it is settled and returned to the pool.
 * Displayed values trail the real ones while gains are queued or flying, and are brought into line
 * when nothing is left under way.
 */
namespace Assets.Scripts.Shell.FlyIns;

/// <summary>A gain, and where its swarm starts in the local space of the top UI layer.</summary>
public readonly record struct CurrencyAmountWithOrigin(Vector3 Origin, CurrencyAmount CurrencyAmount);

/// <summary>Queues the gains that fly in as swarms, and sends off one batch a second.</summary>
public sealed class ParticleCurrencyFlyInManager : Singleton<ParticleCurrencyFlyInManager>
{
    private const float DelayBetweenFlyIns = 1;

    private readonly Queue<CurrencyAmountWithOrigin> _queue = [];
    private readonly List<ParticleCurrencyFlyInController> _activeFlyIns = [];
    /// <summary>
    /// True while PlayRoutine runs, so that a second routine is not started on the same queue.
    /// </summary>
    private bool _isDispatching;

    public required ITemplate<ParticleCurrencyFlyInController> SwarmTemplate { get; init; }
    public required SpawnPool SwarmPool { get; init; }

    /// <summary>
    /// Needs both an open window and a focused one whose controller asks for the pause; without a
    /// window manager nothing is suspended.
    /// </summary>
    private static bool IsSuspended => DudeduGame.WindowMgr is
    {
        OpenedWindows.Count: > 0,
        WindowDetailInFocus.WindowController: WindowControllerExtended { SuspendCurrencyFlyIns: true },
    };

    public void EnqueueFlyIn(CurrencyAmount amount, Vector3 origin)
    {
        _queue.Enqueue(new(origin, amount));
        if (!_isDispatching)
        {
            StartRoutine(PlayRoutine());
        }
    }

    // Later than the bar, which subscribes when enabled: it has to move the displayed value before this corrects it.
    protected override void OnFirstFrame()
    {
        Currency.Instance?.SignalOnCurrencyChange.AddListener(OnCurrencyChanged);
        ParticleCurrencyFlyInController.SignalFinished.AddListener(OnFlyInFinished);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Currency.Instance?.SignalOnCurrencyChange.RemoveListener(OnCurrencyChanged);
        ParticleCurrencyFlyInController.SignalFinished.RemoveListener(OnFlyInFinished);
    }

    private void OnCurrencyChanged(CurrencyID id, double newValue, double difference, Vector3 origin)
    {
        if (id == CurrencyID.Undefined
            || Currency.Main.GetCurrencyDefinition(id) is not { FlyInType: CurrencyFlyInType.Particles })
        {
            return;
        }

        // An X of negative infinity marks a gain without a starting place, which is handled like a
        // loss: no swarm, at most a refresh.
        if (difference > 0 && !float.IsNegativeInfinity(origin.X))
        {
            EnqueueFlyIn(new CurrencyAmount(id, difference), origin);
        }
        else if (_queue.Count == 0 && !IsInFlight(id))
        {
            // A refresh while this currency is flying would show its gain before the pictures
            // land. A queued gain of any currency also holds it back.
            Currency.Main.RefreshDisplayValue(id);
        }
    }

    private bool IsInFlight(CurrencyID id)
    {
        foreach (var swarm in _activeFlyIns)
        {
            if (swarm.CurrencyID == id)
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator PlayRoutine()
    {
        _isDispatching = true;
        while (_queue.Count > 0)
        {
            while (IsSuspended)
            {
                // Suspension holds back the next batch only; swarms already in the air fly on.
                yield return null;
            }

            // DispatchBatch removes at least the entry peeked at here, so the loop always
            // advances. Gains that arrive during the wait are found by the next check of the
            // queue.
            DispatchBatch(_queue.Peek().CurrencyAmount.ID);
            yield return Wait.Seconds(DelayBetweenFlyIns);
        }

        _isDispatching = false;
    }

    private void DispatchBatch(CurrencyID id)
    {
        var item = DudeduGame.WindowExt?.CurrencyOverlay?.GetCurrencyOverlayItemByCurrencyID(id) as DynamicCurrencyOverlayItem;
        item?.OnChunksAnimationStart();
        // Only the run at the front is taken, which keeps the order of arrival: gains in
        // currencies A, A, B, A leave as three batches.
        while (_queue.TryPeek(out var next) && next.CurrencyAmount.ID == id)
        {
            SpawnFlyIn(_queue.Dequeue());
        }

        item?.OnChunksAnimationComplete();
    }

    private void SpawnFlyIn(CurrencyAmountWithOrigin gain)
    {
        var top = DudeduGame.WindowMgr?.TopUI ?? LayoutRect;
        var swarm = SwarmPool.Spawn(SwarmTemplate, top);
        swarm.Transform.Position = top.ToWorld(gain.Origin);
        // Listed and positioned before Initialize, which starts the tweens from that position and
        // may report the end at once. Added afterwards, such a swarm would stay in the list, and
        // IsInFlight would go on answering true for its currency.
        _activeFlyIns.Add(swarm);
        swarm.Initialize(gain.CurrencyAmount);
    }

    private void OnFlyInFinished(ParticleCurrencyFlyInController swarm)
    {
        _activeFlyIns.Remove(swarm);
        // The remainder is delivered before the swarm returns to the pool, where it could be
        // initialized with another gain.
        swarm.ApplyRemaining();
        SwarmPool.Despawn(swarm);
        if (_queue.Count == 0 && _activeFlyIns.Count == 0)
        {
            Currency.Main.RefreshAllDisplayValues();
        }
    }
}
