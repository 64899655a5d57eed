namespace Dudedu.Engine.Platform;

/// <summary>Sells packs outside the game's own currencies.</summary>
public interface IStore
{
    bool IsOnSale(string productId);

    /// <summary>How long until the product can be bought again; zero while it is on sale.</summary>
    TimeSpan TimeUntilOnSale(string productId);

    /// <summary>Asks the player to confirm. The answer, true when bought, comes once and always on a later frame.</summary>
    /// <param name="title">What the player is told they are getting, already translated.</param>
    void Purchase(string productId, string title, Action<bool> onAnswer);
}
