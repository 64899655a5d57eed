namespace Dudedu.Playtest;

/// <summary>What sort of player the pacing bot is.</summary>
/// <param name="WatchesVideos">Otherwise only those that upgrades demand.</param>
/// <param name="UsesDiamonds">Otherwise never spends one, and takes nothing from the store.</param>
internal sealed record Habits(bool WatchesVideos, bool UsesDiamonds)
{
    /// <summary>Multiplying offline earnings is the best use of diamonds, so enough for it is kept back.</summary>
    public bool CanSpare(double diamonds) => UsesDiamonds && Currency.Main.Diamonds >= diamonds + OfflineEarnings.DiamondCost;
}
