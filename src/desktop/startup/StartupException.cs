namespace Dudedu.Desktop;

/// <summary>A reason why the game cannot start, told to the player in one line.</summary>
internal sealed class StartupException(string message) : Exception(message);
