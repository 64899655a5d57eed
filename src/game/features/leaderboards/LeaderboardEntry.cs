namespace Assets.Scripts.Features.Leaderboards;

/// <summary>Shows one row of a leaderboard.</summary>
public sealed class LeaderboardEntry : Component
{
    public required Label NameText { get; init; }

    public required Label PositionText { get; init; }

    public required Image Background { get; init; }

    public required CurrencyDisplay LeaderboardValueCurrencyDisplay { get; init; }

    /// <summary>A name is shown as it was typed, whatever it holds.</summary>
    protected override void OnCreate() => NameText.RichText = false;

    public void UpdateEntry(LeaderboardVersion version, LeaderboardEntity entity, Color color)
    {
        NameText.Text = entity.Name;
        PositionText.Text = $"#{FormatHelper.FormatLargeNumber(entity.Position)}";
        Background.Color = color;

        var ranked = version == LeaderboardVersion.EVENT ? LeaderboardsManager.RankedEvent : null;
        var currency = (ranked?.GameModeDefinition ?? GameMode.Main)?.PrimaryCurrency ?? CurrencyID.Coins;
        if (ranked is not null)
        {
            // Events share one currency, which wears the skin of whichever was played last.
            Currency.Main.GetCurrencyDefinition(currency)?.OverrideSkin(ranked.GameModeSkin.PrimaryCurrencySkin);
        }

        LeaderboardValueCurrencyDisplay.SetCurrency(currency, Math.Max(entity.LeaderboardValue, 0));
    }
}
