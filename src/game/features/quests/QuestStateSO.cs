using Newtonsoft.Json;

namespace Assets.Scripts.Features.Quests;

/// <summary>What is saved of one quest.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class QuestStateSO
{
    [JsonProperty("q")] private readonly AQuestDefinition? _questType;
    [JsonProperty("val")] private int _currentCount;
    [JsonProperty("new")] private bool _isNew;
    [JsonProperty("rew")] private CurrencyAmount? _reward;

    public QuestStateSO(AQuestDefinition definition)
    {
        _questType = definition;
        _isNew = true;
        TimeReceived = Engagement.Time;
    }

    [JsonConstructor]
    private QuestStateSO()
    {
    }

    public Signal SignalRequestSave { get; } = new();

    /// <summary>Null when the saved name belongs to no definition.</summary>
    public AQuestDefinition? QuestType => _questType;

    public int CurrentCount { get => _currentCount; set => Set(ref _currentCount, value); }

    public bool IsNew { get => _isNew; set => Set(ref _isNew, value); }

    public CurrencyAmount? CompletionReward { get => _reward; set => Set(ref _reward, value); }

    /// <summary>In seconds of engagement time.</summary>
    [JsonProperty("t_rec")] public long? TimeReceived { get; set; }

    [JsonProperty("t_com")] public long? TimeCompleted { get; set; }

    /// <summary>
    /// For a kind that counts time, the moment, in the timers' ticks, that the count has been counted up to. It changes with
    /// the count and asks for no write of its own: whichever write takes them, they agree.
    /// </summary>
    [JsonProperty("upto", NullValueHandling = NullValueHandling.Ignore)] public long? CountedUntil { get; set; }

    /// <summary>With <see cref="CountedUntil"/>: the ticks counted towards the next step.</summary>
    [JsonProperty("buf", NullValueHandling = NullValueHandling.Ignore)] public long? TimeBuffer { get; set; }

    /// <summary>With <see cref="CountedUntil"/>: the seconds of turbo that were left at that moment.</summary>
    [JsonProperty("left", NullValueHandling = NullValueHandling.Ignore)] public double? TurboLeft { get; set; }

    /// <summary>Takes a step without asking for a write, for a kind whose steps the saved moment accounts for.</summary>
    public void CountWithoutWrite() => _currentCount++;

    /// <summary>Asks for a write of what has changed without one.</summary>
    public void RequestSave() => SignalRequestSave.Dispatch();

    private void Set<T>(ref T member, T value)
    {
        member = value;
        SignalRequestSave.Dispatch();
    }
}
