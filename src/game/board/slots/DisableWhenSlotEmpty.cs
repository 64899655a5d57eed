namespace Assets.Scripts.Board.Slots;

/// <summary>Keeps its object active only while a slot holds an item.</summary>
public sealed class DisableWhenSlotEmpty : AViewBehaviour
{
    public SlotController? SlotController { get; init; }

    // For its whole life rather than while shown: it has to hear the slot fill after it has hidden itself.
    protected override void OnCreate()
    {
        base.OnCreate();
        SlotController?.SignalOnSlotContentChanged.AddListener(Apply);
    }

    protected override void OnShow() => Apply();

    protected override void OnDestroy()
    {
        SlotController?.SignalOnSlotContentChanged.RemoveListener(Apply);
        base.OnDestroy();
    }

    private void Apply() => SceneObject.SetActive(SlotController?.IsOccupied() ?? false);
}
