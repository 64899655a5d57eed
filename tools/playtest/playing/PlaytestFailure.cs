namespace Dudedu.Playtest;

/// <summary>The player could not do, or did not see, what a playthrough expects.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
