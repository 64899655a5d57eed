namespace Assets.Scripts.Core.Terms;

/// <summary>A text that is either one fixed term or follows the mode being played.</summary>
public sealed class GameModeTermSelector(string plainTerm = "", AGameModeTerm? modeTerm = null)
{
    public bool OverrideByGameMode { get; init; } = modeTerm is not null;

    public string Term => OverrideByGameMode && modeTerm?.CurrentTerm is { Length: > 0 } term ? term : plainTerm;

    public static implicit operator GameModeTermSelector(string term) => new(term);

    /// <summary>That term, unless the current skin replaces <see cref="GameModeTerm.For"/> of it.</summary>
    public static GameModeTermSelector ByGameMode(string term) => new(term, GameModeTerm.For(term));

    public string GetTranslation(string? language = null) => Localization.Translate(Term, language);

    public override string ToString() => GetTranslation();
}
