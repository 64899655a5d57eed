namespace Assets.Scripts.Core.Terms;

/// <summary>A text whose localisation term depends on the mode being played.</summary>
public abstract class AGameModeTerm : DataAsset
{
    public abstract string CurrentTerm { get; }
}

/// <summary>A term that a mode's skin may replace with one of its own.</summary>
public sealed class GameModeTerm : AGameModeTerm
{
    private static readonly Dictionary<string, GameModeTerm> Shared = [];

    public required string DefaultTerm { get; init; }

    /// <summary>Take the main mode's replacement even while an event is played.</summary>
    public bool SwitchByMainGameMode { get; init; }

    public override string CurrentTerm
    {
        get
        {
            var skin = SwitchByMainGameMode ? GameMode.Main?.GameModeSkin : GameMode.Current?.GameModeSkin;
            IReadOnlyList<GameModeTermOverrides> overrides = skin?.TermOverrides ?? [];
            for (var i = overrides.Count - 1; i >= 0; i--)
            {
                if (overrides[i].GetOverrideFor(this) is { } replacement)
                {
                    return replacement;
                }
            }

            return DefaultTerm;
        }
    }

    /// <summary>The one instance for a default term, so that texts and skins need only agree on its name.</summary>
    public static GameModeTerm For(string defaultTerm)
    {
        if (!Shared.TryGetValue(defaultTerm, out var term))
        {
            Shared[defaultTerm] = term = new GameModeTerm { DefaultTerm = defaultTerm };
        }

        return term;
    }
}
