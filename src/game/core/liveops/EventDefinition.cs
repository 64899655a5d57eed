namespace Assets.Scripts.Core.LiveOps;

/// <summary>One live-ops event: a look, the mode that is played in it, and what finishing it pays.</summary>
public sealed class EventDefinition
{
    /// <summary>May be shared between events; it wears the skin of whichever one is running.</summary>
    public required GameModeDefinition GameModeDefinition { get; init; }

    public required string EventID { get; init; }

    /// <summary>Made only once the event is shown.</summary>
    public required Lazy<AGameModeSkin> Skin { get; init; }

    public AGameModeSkin GameModeSkin => Skin.Value;

    /// <summary>Not read by the schedule, which picks the least chosen event.</summary>
    public int ProbabilityWeight { get; init; } = 100;

    public int RewardDiamonds { get; init; } = 30;

    public Sprite? TitleSprite => GameModeSkin.TitleSprite;

    public EventButtonSkin ButtonSkin => GameModeSkin.EventButtonSkin;

    public void ApplySkin() => GameModeDefinition.GameModeSkin = GameModeSkin;
}

/// <summary>The permanent main mode and the events that come and go beside it.</summary>
public sealed class EventDefinitions : DataAsset
{
    public required GameModeDefinition MainGameMode { get; init; }

    public IReadOnlyList<EventDefinition> Events { get; init; } = [];
}
