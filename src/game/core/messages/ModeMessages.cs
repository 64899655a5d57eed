namespace Assets.Scripts.Core.Messages;

/// <summary>A switch of mode has begun or, when <paramref name="Finished"/>, has ended.</summary>
public sealed record EventGameModeTransition(bool Finished) : IEvent;

/// <summary>A unit above the mode's highest level was made; comes before <see cref="EventNewUnitLevelDiscovered"/>.</summary>
public sealed record EventNewUnitLevelReached(int UnitLevel, GameModeDefinition GameMode) : IEvent;

/// <summary>A new unit level counts as discovered. A tutorial that only pretends a discovery gives no mode.</summary>
public sealed record EventNewUnitLevelDiscovered(int UnitLevel, GameModeDefinition? GameMode = null) : IEvent;

/// <summary>The new-unit window has closed, or was not needed for this level.</summary>
public sealed record EventNewUnitLevelWindowClosed(int UnitLevel, GameModeDefinition GameMode) : IEvent;

public sealed record EventOnFullGameDownloadPromptRejection : IEvent;

public sealed record EventInterstitialShown(string? Context) : IEvent;
