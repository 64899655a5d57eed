namespace Assets.Scripts.Board.Multipliers;

/// <summary>A speed for scenery that grows with the speed of the track.</summary>
public sealed class TanksSpeed(AReferencedFloat baseSpeed) : AReferencedFloat
{
    public override float Value => baseSpeed.Value * (GameMode.Current?.EarningArea?.TrackSpeed ?? 1);
}

/// <summary>A fixed multiple of another speed.</summary>
public sealed class DerivedSpeed(AReferencedFloat baseSpeed, float multiplier = 1) : AReferencedFloat
{
    public override float Value => baseSpeed.Value * multiplier;
}
