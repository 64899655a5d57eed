using Newtonsoft.Json;

namespace Assets.Scripts.Core.LiveOps;

/// <summary>The saved state of the event schedule.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class EventDataSO : AGameSaveObject
{
    [JsonProperty("CurrentEventID")] private string? _currentEventID;
    [JsonProperty("NextEventID")] private string? _nextEventID;
    [JsonProperty("LastEventID")] private string? _lastEventID;
    [JsonProperty("EventCounter")] private int _eventCounter;

    [JsonProperty("CountEventChosen", NullValueHandling = NullValueHandling.Ignore)]
    private Dictionary<string, int>? _countEventChosen;

    [JsonProperty("UnfinishedEnding", NullValueHandling = NullValueHandling.Ignore)]
    private UnfinishedEnding? _unfinishedEnding;

    public string? CurrentEventID { get => _currentEventID; set => Set(ref _currentEventID, value); }

    public string? NextEventID { get => _nextEventID; set => Set(ref _nextEventID, value); }

    public string? LastEventID { get => _lastEventID; set => Set(ref _lastEventID, value); }

    public int EventCounter => _eventCounter;

    /// <summary>An event whose time is up but whose reward is not paid yet, so that a quit cannot lose it.</summary>
    public UnfinishedEnding? UnfinishedEnding { get => _unfinishedEnding; set => Set(ref _unfinishedEnding, value); }

    public int TimesChosen(string eventID) => _countEventChosen?.GetValueOrDefault(eventID) ?? 0;

    public void RecordChoice(string eventID)
    {
        (_countEventChosen ??= [])[eventID] = TimesChosen(eventID) + 1;
        Set(ref _eventCounter, _eventCounter + 1);
    }

    public override void WriteDefaults()
    {
        _currentEventID = _nextEventID = _lastEventID = null;
        (_eventCounter, _unfinishedEnding, _countEventChosen) = (0, null, null);
    }
}

/// <summary>How far the ending of an event has got: its results are noted first, then its progress is wiped.</summary>
public sealed record UnfinishedEnding(string EventID, EventResults? Results = null, bool IsProgressReset = false);
