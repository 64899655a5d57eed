/*
 * Holds the texts a skin puts in place of shared terms, looked up through a dictionary built at
 * first use, when a repeated term throws.
 */
namespace Assets.Scripts.Core.Terms;

public sealed record GameModeTermOverride(GameModeTerm TermToOverride, string Override);

/// <summary>The terms that a skin replaces; each may appear once.</summary>
public sealed class GameModeTermOverrides : DataAsset
{
    public IReadOnlyList<GameModeTermOverride> Overrides { get; init; } = [];

    public IReadOnlyDictionary<GameModeTerm, string> Dictionary =>
        field ??= Overrides.ToDictionary(entry => entry.TermToOverride, entry => entry.Override);

    /// <summary>
    /// Null makes GameModeTerm.CurrentTerm go on to its next overrides.
    /// </summary>
    public string? GetOverrideFor(GameModeTerm term) => Dictionary.GetValueOrDefault(term);
}
