namespace Assets.Scripts.Guidance.Debugging;

/// <summary>A developer's button that merges the next unit level into being, in the first two slots.</summary>
public sealed class DebugSkipToNextLvl : Component
{
    public required Button Button { get; init; }

    /// <summary>The lowest level that a click produces.</summary>
    public int MinLvl { get; init; }

    protected override void OnEnable() => Button.Clicked.AddListener(Skip);

    protected override void OnDisable() => Button.Clicked.RemoveListener(Skip);

    private void Skip()
    {
        if (GameMode.Current is not { SlotManager.Slots: [var first, var second, ..] } mode)
        {
            return;
        }

        DudeduGame.WindowMgr?.GetOpenedWindow(WindowID.NewUnitDiscovered)?.WindowController?.CloseWindowImmediately();
        var level = Math.Max(mode.Economy.CurrentLastUnitLevelDiscovered, MinLvl - 1);
        foreach (var slot in new[] { first, second })
        {
            mode.SlotContentManager.RemoveContentFromSlot(slot);
            mode.SlotContentManager.AddUnitToSlot(level, slot);
        }

        mode.SlotInteractionManager.ProcessSlotInteraction(first, second);
    }
}
