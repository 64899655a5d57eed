namespace Quor.View;

/// <summary>What a closed window hands to those who wait for it; the result is null when it closed without one.</summary>
public sealed record WindowReturnData(WindowDefinition? WindowDefinition, int UniqueID, object? Result);
