namespace Assets.Scripts.Board.SlotUnits;

/// <summary>An animal that rests on its pillow until it is sent to the track.</summary>
public sealed class AnimalSlotUnitController_WithTrack : SlotUnitController
{
    private readonly UnitModelHost _host = new();

    public required Transform TemplateParent { get; init; }

    public override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        _host.Replace((skin as AnimalSkinDefinition)?.ViewTemplate, TemplateParent)?.ApplySkin(skin, null);
    }
}
