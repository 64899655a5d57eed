namespace Assets.Scripts.Board.Views;

/// <summary>A tank part, which may look different on the right side.</summary>
public abstract class TankPartDefinition : APartDefinition
{
    public Sprite? MainSprite { get; init; }
    public Sprite? OtherSideSprite { get; init; }
}

public sealed class TankBumperDefinition : TankPartDefinition;

public sealed class TankExhaustDefinition : TankPartDefinition;

public sealed class TankFenderDefinition : TankPartDefinition;

/// <summary>A belt or wheels, with a second picture for each side if they roll.</summary>
public sealed class TankTracksDefinition : TankPartDefinition
{
    public Sprite? AnimRollingSprite { get; init; }
    public Sprite? AnimRollingSpriteOtherSide { get; init; }
}
