namespace Assets.Scripts.Board.SlotUnits;

/// <summary>A footballer, shown as a live puppet.</summary>
public sealed class PuppetSlotUnitController : SlotUnitController
{
    public required PuppetView PuppetView { get; init; }

    public override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        PuppetView.ApplySkin(skin, null);
    }
}
