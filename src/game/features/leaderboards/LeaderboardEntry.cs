namespace Assets.Scripts.Features.Leaderboards;

/// <summary>Shows one row of a leaderboard.</summary>
public sealed class LeaderboardEntry : Component
{
    public required Label NameText { get; init; }

    public required Label PositionText { get; init; }

    public required Image Background { get; init; }

    public required CurrencyDisplay LeaderboardValueCurrencyDisplay { get; init; }

    public void UpdateEntry(LeaderboardVersion version, LeaderboardEntity entity, Color color)
    {
        NameText.Text = entity.Name;
        PositionText.Text = $"#{FormatHelper.FormatLargeNumber(entity.Position)}";
        Background.Color = color;

        var mode = version == LeaderboardVersion.EVENT ? LeaderboardsManager.RankedEvent?.GameModeDefinition : GameMode.Main;
        if (mode is not null)
        {
            // Events share one currency, which wears the skin of whichever was played last.
            Currency.Main.GetCurrencyDefinition(mode.PrimaryCurrency)?.OverrideSkin(mode.GameModeSkin.PrimaryCurrencySkin);
            LeaderboardValueCurrencyDisplay.SetCurrency(mode.PrimaryCurrency, Math.Max(entity.LeaderboardValue, 0));
        }
    }
}
