using Newtonsoft.Json;

namespace Assets.Scripts.Core.LiveOps;

/// <summary>The saved state of the event schedule.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class EventDataSO : AGameSaveObject
{
    [JsonProperty]
    public string? CurrentEventID { get; set => Set(ref field, value); }

    [JsonProperty]
    public string? NextEventID { get; set => Set(ref field, value); }

    [JsonProperty]
    public string? LastEventID { get; set => Set(ref field, value); }

    [JsonProperty]
    public int EventCounter { get; private set => Set(ref field, value); }

    /// <summary>An event whose time is up but whose reward is not paid yet, so that a quit cannot lose it.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public UnfinishedEnding? UnfinishedEnding { get; set => Set(ref field, value); }

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private Dictionary<string, int>? CountEventChosen { get; set; }

    public int TimesChosen(string eventID) => CountEventChosen?.GetValueOrDefault(eventID) ?? 0;

    public void RecordChoice(string eventID)
    {
        (CountEventChosen ??= [])[eventID] = TimesChosen(eventID) + 1;
        EventCounter++;
    }

    public override void WriteDefaults()
    {
        CurrentEventID = NextEventID = LastEventID = null;
        (EventCounter, UnfinishedEnding, CountEventChosen) = (0, null, null);
    }
}

/// <summary>How far the ending of an event has got: its results are noted first, then its progress is wiped.</summary>
public sealed record UnfinishedEnding(string EventID, EventResults? Results = null, bool IsProgressReset = false);
