namespace Assets.Scripts.Board.Kitchen;

/// <summary>Moves evenly spaced arrows along the track, in step with its speed.</summary>
public sealed class ConveyorBeltHelper : Component
{
    public const float SecPerFullLoop = FoodUnitOnTrack.ConveyorBeltSecPerLoop;

    /// <summary>The track time in which an arrow reaches the next one's place.</summary>
    public const float SecPerAnimLoop = 1f / 3;

    /// <summary>Drawn pointing right.</summary>
    public required Transform[] Arrows { get; init; }

    public float TimeParam { get; private set; }

    protected override void OnFrame()
    {
        if (GameMode.Current?.EarningArea is not AEarningArea { TrackSpline: var track } area)
        {
            return;
        }

        TimeParam = (TimeParam + Time.Delta * area.TrackSpeed / SecPerAnimLoop) % 1;
        for (var i = 0; i < Arrows.Length; i++)
        {
            var sample = track.SampleAtDistance((TimeParam + i) / Arrows.Length % 1 * track.Length);
            Arrows[i].Position = track.Transform.ToWorld(sample.Location);
            Arrows[i].LocalRotation = sample.Rotation;
        }
    }
}
