namespace Assets.Scripts.Board.Scenery;

/// <summary>Bobs a vehicle over bumps that seem to lie on the scrolling ground, so that those behind meet them later.</summary>
public sealed class FakeTerrainBumpsAnimator : AViewBehaviour
{
    private float _time;
    private float _lastTimeOffset;
    private float _lastYPosOffset;

    /// <summary>Its place along <see cref="MovementDirection"/> decides when a bump arrives.</summary>
    public required LayoutRect Root { get; set; }

    public required Curve TerrainBumpsCurve { get; init; }

    public Vector3 MovementDirection { get; init; } = Vector3.UnitX;

    /// <summary>What bobs.</summary>
    public required LayoutRect TargetTransform { get; init; }

    public required AReferencedFloat SpeedSource { get; init; }

    public float SpeedMultiplier { get; init; } = 1;

    public float AmplitudeMultiplier { get; init; } = 5;

    private float AnimDuration => TerrainBumpsCurve.Duration;

    protected override void OnFrame()
    {
        var speed = SpeedMultiplier * SpeedSource.Value;
        if (GameMode.Current?.SlotManager is not { IsTransitionInProgress: false } || speed == 0 || AnimDuration <= 0)
        {
            return;
        }

        var timeOffset = Math.Abs(Vector3.Dot(Root.AnchoredPosition.XYZ(), MovementDirection.Normalized())) / speed;
        _time = Maths.Repeat(_time + timeOffset - _lastTimeOffset + speed * Time.Delta, AnimDuration);
        var lift = TerrainBumpsCurve.Evaluate(_time) * AmplitudeMultiplier;
        TargetTransform.AnchoredPosition += new Vector2(0, lift - _lastYPosOffset);
        (_lastTimeOffset, _lastYPosOffset) = (timeOffset, lift);
    }
}
