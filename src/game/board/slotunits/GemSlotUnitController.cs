namespace Assets.Scripts.Board.SlotUnits;

/// <summary>A gem, on a glow of its own colour.</summary>
public sealed class GemSlotUnitController : SlotUnitControllerAlwaysEarning
{
    public Image? ColoredBg { get; init; }

    public override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        if (skin is GemSkinDefinition gem)
        {
            ColoredBg?.Color = gem.PrimaryColor;
        }
    }
}
