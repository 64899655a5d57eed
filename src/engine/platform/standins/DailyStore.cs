namespace Dudedu.Engine.Platform.StandIns;

/// <summary>A store that charges nothing and so sells each product only once a day. It provides itself to the host.</summary>
public sealed class DailyStore : Component, IStore
{
    /// <summary>Even an instant answer waits this long, so that whatever the buyer put on hold has settled.</summary>
    private const float ShortestPurchaseSeconds = 0.6f;

    private bool _isBusy;

    /// <summary>Shows the product's title to the player, and calls back with whether they want it.</summary>
    public required Action<string, Action<bool>> Confirm { get; init; }

    private static int Today => DateOnly.FromDateTime(Clock.LocalNow).DayNumber;

    public bool IsOnSale(string productId) => Preferences.GetInt(SoldOnKey(productId)) != Today;

    public TimeSpan TimeUntilOnSale(string productId) =>
        IsOnSale(productId) ? TimeSpan.Zero : TimeSpan.FromDays(1) - Clock.LocalNow.TimeOfDay;

    public void Purchase(string productId, string title, Action<bool> onAnswer) =>
        StartRoutine(_isBusy || !IsOnSale(productId) ? Refuse(onAnswer) : Sell(productId, title, onAnswer));

    protected override void OnCreate() => Host.Current.Provide<IStore>(this);

    private static string SoldOnKey(string productId) => $"Store_SoldOn_{productId}";

    private static IEnumerator Refuse(Action<bool> onAnswer)
    {
        yield return Wait.RealSeconds(ShortestPurchaseSeconds);
        onAnswer(false);
    }

    private IEnumerator Sell(string productId, string title, Action<bool> onAnswer)
    {
        bool? isWanted = null;
        _isBusy = true;
        Confirm(title, answer => isWanted ??= answer);
        yield return Wait.RealSeconds(ShortestPurchaseSeconds);
        yield return Wait.Until(() => isWanted is not null);

        _isBusy = false;
        if (isWanted == true)
        {
            Preferences.SetInt(SoldOnKey(productId), Today);
            Preferences.Save();
        }

        onAnswer(isWanted == true);
    }
}
