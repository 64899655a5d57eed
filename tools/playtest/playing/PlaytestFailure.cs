namespace Dudedu.Playtest;

/// <summary>The player could not do, or did not see, what a playthrough expects.</summary>
public class PlaytestFailure(string message) : Exception(message);

/// <summary>What the player reached for was hidden, covered or disabled.</summary>
public sealed class OutOfReachFailure(string message) : PlaytestFailure(message);
