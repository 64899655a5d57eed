namespace Assets.Scripts.Shell.UnitProgress;

/// <summary>Shows the picture and the number of a unit level.</summary>
public class UnitDisplay : AAutoGameModeBehaviour
{
    public Image? UnitImage { get; init; }
    public Label? LevelNumber { get; init; }
    public string LevelPrefix { get; init; } = "Lv.";

    public void DisplayUnit(int level)
    {
        UnitImage?.Sprite = (GameMode ?? GameMode.Active).GameModeSkin.GetUnitSkinByLevel(level).SpriteFront;
        LevelNumber?.Text = LevelPrefix + level;
    }
}

/// <summary>Shows the highest level discovered in the current mode.</summary>
public class LastDiscoveredUnitDisplay : UnitDisplay
{
    protected virtual void Refresh(int lastDiscovered) => DisplayUnit(lastDiscovered);

    protected override void OnGameModeLinked()
    {
        DudeduGame.EventAggregator?.Register<EventNewUnitLevelDiscovered>(OnLevelDiscovered);
        Refresh(Mode.Economy.CurrentLastUnitLevelDiscovered);
    }

    protected override void OnGameModeWillUnlink() =>
        DudeduGame.EventAggregator?.Unregister<EventNewUnitLevelDiscovered>(OnLevelDiscovered);

    private void OnLevelDiscovered(EventNewUnitLevelDiscovered evt) => Refresh(Mode.Economy.CurrentLastUnitLevelDiscovered);
}

/// <summary>Shows a level ahead of the highest discovered one, but never gives away the top level.</summary>
public sealed class OffsetUnitDisplay : LastDiscoveredUnitDisplay
{
    public int LevelOffset { get; init; } = 1;

    protected override void Refresh(int lastDiscovered)
    {
        if (lastDiscovered + LevelOffset < Mode.Definition.GetMaxUnitLevel())
        {
            DisplayUnit(lastDiscovered + LevelOffset);
        }
    }
}
