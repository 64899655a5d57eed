namespace Assets.Scripts.Guidance.Debugging;

/// <summary>A developer's button that adds a slot to the board.</summary>
public sealed class DebugAddSlot : Component
{
    protected override void OnEnable() => Get<Button>()?.Clicked.AddListener(AddSlot);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(AddSlot);

    private void AddSlot() => GameMode.Current?.SlotManager?.AddSlotController();
}
