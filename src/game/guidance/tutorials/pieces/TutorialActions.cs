namespace Assets.Scripts.Tutorials.Dudedu;

/// <summary>Drops a unit box into the first free slot, if there is one.</summary>
public sealed class SpawnUnitBox : ATutorialAction
{
    public int UnitLevel { get; init; } = 1;
    public int BoxQuality { get; init; }

    /// <summary>The box then waits for the player.</summary>
    public bool DisableAutoOpen { get; init; } = true;

    public override void Execute()
    {
        if (GameMode.Active.UnitBoxManager.SpawnBox(UnitLevel, BoxQuality, out var slot) && DisableAutoOpen)
        {
            (slot?.Content as UnitBoxController)?.CancelAutoOpen();
        }
    }
}

/// <summary>Announces a level that the player starts with, and so never discovers.</summary>
public sealed class TriggerEventNewUnitDiscovered : ATutorialAction
{
    public int Level { get; init; } = 1;

    public override void Execute() => DudeduGame.EventAggregator?.Trigger(new EventNewUnitLevelDiscovered(Level));
}
