namespace Assets.Scripts.Windows.LevelUps;

/// <summary>A strip of the nearest levels that give diamonds, filled as far as the level just reached.</summary>
public sealed class LevelUpProgressBar : Component
{
    public required Image LevelFill { get; init; }

    /// <summary>The milestones, left to right, each anchored at the left end of <see cref="ProgressRect"/>.</summary>
    public required IReadOnlyList<LevelUpProgressBarItem> BarDisplays { get; init; }

    public required LayoutRect ProgressRect { get; init; }

    public void Initialize(GameMode gameMode, int level)
    {
        var economy = gameMode.Economy;
        SceneObject.SetActive(economy.HasDiamondLevelUpRewards());
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        var first = economy.GetPlayerLevelOnBar(0, level);
        var last = LevelAt(BarDisplays.Count - 1);
        LevelFill.FillAmount = ShareOf(level);
        foreach (var (position, item) in BarDisplays.Index())
        {
            var milestone = LevelAt(position);
            item.Initialize(milestone, level >= milestone, ProgressRect.Rect.Width * ShareOf(milestone));
        }

        // Levels go on past the end of the table, where no milestone lies ahead.
        int LevelAt(int position) => Math.Max(first, economy.GetPlayerLevelOnBar(position, level));

        float ShareOf(int at) => last == first ? 1 : (at - first) / (float)(last - first);
    }
}

/// <summary>One milestone of the strip: its level, and a diamond that is ticked and greyed once reached.</summary>
public sealed class LevelUpProgressBarItem : Component
{
    public required Label Level { get; init; }
    public required Image DiamondImage { get; init; }
    public required SceneObject DiamondChecked { get; init; }
    public Color NotClaimedColor { get; init; } = Color.White;
    public Color ClaimedColor { get; init; } = Color.Hex(0x656565);

    public void Initialize(int level, bool isReached, float x)
    {
        LayoutRect.AnchoredPosition = new Vector2(x, 0);
        Level.Text = $"{level}";
        DiamondChecked.SetActive(isReached);
        DiamondImage.Color = isReached ? ClaimedColor : NotClaimedColor;
    }
}
