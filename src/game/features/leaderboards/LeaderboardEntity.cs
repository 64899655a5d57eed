namespace Assets.Scripts.Features.Leaderboards;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardEntity(double value, string name, bool isPlayer, BotProgressionBehaviourType behaviourType)
{
    public string Name => name;

    /// <summary>From 1; -1 until the row is placed.</summary>
    public int Position { get; set; } = -1;

    public double LeaderboardValue => value;

    public bool IsPlayer => isPlayer;

    public BotProgressionBehaviourType BehaviourType => behaviourType;
}

/// <summary>One point of the graph by which a board's population is tuned.</summary>
public readonly record struct LeaderboardDebugGraphSet(double Position, double Value, BotProgressionBehaviourType BehaviourType);
