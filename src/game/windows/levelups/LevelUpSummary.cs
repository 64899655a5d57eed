namespace Assets.Scripts.Windows.LevelUps;

/// <summary>What the level-up pop-up and window both show: the number, the rewards and the diamonds to come.</summary>
public sealed record LevelUpSummary(
    Label Level, IReadOnlyList<LevelUpRewardDisplay> Displays, LevelUpProgressBar LevelUpProgressBar)
{
    public void Show(LevelUpContext context)
    {
        Level.Text = $"{context.Level}";
        foreach (var display in Displays)
        {
            display.Initialize(context.Level, context.GameMode);
        }

        LevelUpProgressBar.Initialize(context.GameMode, context.Level);
    }
}
