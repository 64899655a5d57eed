using System.Text.RegularExpressions;

namespace Dudedu.Playtest;

/// <summary>A story of one player's visits to the game. Deriving from this class is all it takes to have it run.</summary>
public abstract class Playthrough
{
    public static IReadOnlyList<Playthrough> All { get; } = typeof(Playthrough).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Playthrough)) && !type.IsAbstract)
        .SelectMany(type => ((Playthrough)Activator.CreateInstance(type)!).Variants)
        .OrderBy(playthrough => playthrough.Name, StringComparer.Ordinal)
        .ToList();

    /// <summary>The name on the command line: "cross-promotion" for a class named CrossPromotionPlaythrough.</summary>
    public string Family => Regex.Replace(GetType().Name.Replace(nameof(Playthrough), ""), @"\B[A-Z]", "-$0").ToLowerInvariant();

    public virtual string Name => Family;

    /// <summary>A story that is told several times over gives each telling here; they run side by side.</summary>
    protected virtual IEnumerable<Playthrough> Variants => [this];

    /// <summary>What it shows, in one line.</summary>
    public abstract string Summary { get; }

    /// <summary>Each visit is a run of the game in a process of its own, over the same save folder and clock.</summary>
    public abstract IReadOnlyList<Visit> Visits { get; }

    /// <summary>The remote configuration of every visit that names none itself.</summary>
    public virtual RemoteValues Remote => RemoteValues.Shipped;

    /// <inheritdoc cref="GameSetup.HasTutorials"/>
    public virtual bool HasTutorials => false;

    public virtual int Seed => 1;

    /// <summary>The time of the first visit; the player lives in UTC.</summary>
    public virtual DateTimeOffset StartsAt => PlayClock.DefaultStart;

    public static Playthrough Find(string name) =>
        MonkeyPlaythrough.Parse(name) ?? All.Single(playthrough => playthrough.Name == name);
}

/// <summary>One run of the game, from its start until it is closed.</summary>
public sealed record Visit(Action<Player> Play)
{
    /// <summary>How long the game was closed before this visit; negative when the clock was set back.</summary>
    public TimeSpan After { get; init; }

    public RemoteValues? Remote { get; init; }

    /// <summary>The progress to begin from, in place of a new player's.</summary>
    public SavedGame? From { get; init; }

    /// <summary>Gets the save folder's path before the game starts, to add files or damage those there.</summary>
    public Action<string>? PrepareSaves { get; init; }

    /// <summary>The process ends after the last frame with no pause and no quit.</summary>
    public bool IsKilled { get; init; }
}
