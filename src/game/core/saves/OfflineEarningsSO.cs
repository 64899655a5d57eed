using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>Offline earnings that have not reached the player yet.</summary>
public sealed class OwedEarnings(double amount, double secondsAway)
{
    /// <summary>The base offer or, once claimed, the multiplied amount.</summary>
    [JsonProperty] public double Amount { get; internal set; } = amount;

    [JsonProperty] public double SecondsAway { get; } = secondsAway;

    /// <summary>The player has chosen, and only the paying is left.</summary>
    [JsonProperty] public bool Claimed { get; internal set; }
}

/// <summary>When one mode's current absence began, and what is still owed for earlier ones.</summary>
public sealed class OfflineEarningsSO : AGameSaveObject
{
    [JsonProperty("startOffline")] private DateTime _startOffline;
    [JsonProperty("owed")] private readonly List<OwedEarnings> _owed = [];

    /// <summary>The largest date means that no absence has begun.</summary>
    public DateTime StartOffline
    {
        get => _startOffline;
        set
        {
            _startOffline = value;
            SetDirty(DirtyFlag.OnApplicationPause);
        }
    }

    /// <summary>Kept until it is paid, so that quitting with the window open loses nothing.</summary>
    public IReadOnlyList<OwedEarnings> Owed => _owed;

    public void AddOwed(OwedEarnings owed)
    {
        _owed.Add(owed);
        MarkChanged();
    }

    /// <summary>Records the player's choice; only the first one counts.</summary>
    public void Claim(OwedEarnings owed, int multiplier)
    {
        if (!owed.Claimed)
        {
            (owed.Amount, owed.Claimed) = (owed.Amount * multiplier, true);
            MarkChanged();
        }
    }

    public bool RemoveOwed(OwedEarnings owed)
    {
        MarkChanged();
        return _owed.Remove(owed);
    }

    public override void WriteDefaults()
    {
        _owed.Clear();
        if (_startOffline.Year == 1)
        {
            _startOffline = DateTime.MaxValue;
        }
    }
}
