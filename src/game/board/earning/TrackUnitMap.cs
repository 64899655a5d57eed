/*
 * Holds the running units of an earning area, keyed by their board units. Removing an entry also
 * despawns its track unit through the delegate given at construction, so the owner needn't do so
 * itself.
 */
namespace Assets.Scripts.Board.Earning;

/// <summary>Pairs each earning board unit with its one unit on the track.</summary>
internal sealed class TrackUnitMap(Action<EarningUnit> despawn)
{
    private readonly Dictionary<SlotUnitController, EarningUnit> _units = [];

    public int Count => _units.Count;

    public EarningUnit? Find(SlotUnitController unit) => _units.GetValueOrDefault(unit);

    public void Add(SlotUnitController unit, EarningUnit onTrack)
    {
        // Adding a unit twice would otherwise leave its earlier track unit spawned with no entry
        // to reach it by.
        Remove(unit);
        _units[unit] = onTrack;
    }

    public void Remove(SlotUnitController unit)
    {
        if (_units.Remove(unit, out var onTrack))
        {
            despawn(onTrack);
        }
    }

    public void Clear()
    {
        // The despawn delegate must not add units here, as that would break the enumeration.
        foreach (var onTrack in _units.Values)
        {
            despawn(onTrack);
        }

        _units.Clear();
    }

    public void Simulate(float timeStep)
    {
        // A paid lap calls listeners, which may send or recall units.
        using var lease = ListPool<EarningUnit>.Rent(out var running);
        running.AddRange(_units.Values);
        foreach (var onTrack in running)
        {
            // The copy may still hold a unit recalled earlier in this pass. Units added meanwhile
            // wait for the next step.
            if (onTrack.SceneObject.ActiveSelf)
            {
                onTrack.Simulate(timeStep);
            }
        }
    }

    public void SetTurboActive(bool active)
    {
        foreach (var onTrack in _units.Values)
        {
            onTrack.SetTurboActive(active);
        }
    }

    public double EarningsPerSec(GameMode? mode)
    {
        var sum = 0d;
        foreach (var onTrack in _units.Values)
        {
            // Without a mode the sum is 0.
            sum += mode?.Economy.GetUnitEarnings(onTrack.Level) ?? 0;
        }

        return sum;
    }
}
