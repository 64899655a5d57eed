using Newtonsoft.Json;

namespace Assets.Scripts.Core.Saves;

/// <summary>Offline earnings that have not reached the player yet.</summary>
/// <param name="Amount">The base offer or, once claimed, the multiplied amount.</param>
/// <param name="SecondsAway">The absence that earned it.</param>
/// <param name="Claimed">The player has chosen, and only the paying is left.</param>
public sealed record OwedEarnings(double Amount, double SecondsAway, bool Claimed);

/// <summary>When one mode's current absence began, and what is still owed for the last one.</summary>
public sealed class OfflineEarningsSO : AGameSaveObject
{
    [JsonProperty("startOffline")] private DateTime _startOffline;
    [JsonProperty("owed", NullValueHandling = NullValueHandling.Ignore)] private OwedEarnings? _owed;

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
    public OwedEarnings? Owed { get => _owed; set => Set(ref _owed, value); }

    public override void WriteDefaults()
    {
        _owed = null;
        if (_startOffline.Year == 1)
        {
            _startOffline = DateTime.MaxValue;
        }
    }
}
