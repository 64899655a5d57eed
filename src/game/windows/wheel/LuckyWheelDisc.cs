namespace Assets.Scripts.Windows.Wheel;

/// <summary>The wheel itself: its segments, and the spin that brings a chosen one to rest under the pointer.</summary>
public sealed class LuckyWheelDisc : Component
{
    /// <summary>How far from a segment's middle the wheel may stop, as a share of half a segment.</summary>
    private const float RestingSpread = 0.35f;

    /// <summary>The share of a segment after which its peg strikes the pointer.</summary>
    private const float StrikeShare = 0.85f;

    private static readonly float[] Rotations = [1080, 1440, 1800];

    private readonly Dictionary<LuckyGameReward, LuckyWheelSegment> _segments = [];

    // In degrees; at 0 the middle of the first segment points straight down.
    private float _totalAngleOffset;

    public required int NumberOfSegments { get; init; }
    public required Template<LuckyWheelSegment> SegmentTemplate { get; init; }
    public required Transform SegmentParent { get; init; }
    public ITemplate<SceneNode>? StickTemplate { get; init; }
    public Transform? SticksParent { get; init; }

    /// <summary>Colours from the current skin; without any, the fallback colours are used.</summary>
    public GameModeColorID[] SegmentColorIds { get; init; } = [];

    public Color[] FallbackSegmentColors { get; init; } = [Color.Red, Color.Blue];

    /// <summary>Everything that turns.</summary>
    public required Transform[] WheelSpinners { get; init; }

    /// <summary>The pointer, above the wheel.</summary>
    public required Transform WheelHead { get; init; }

    public float WheelSpinningDuration { get; init; } = 5;

    /// <summary>Each runs from 0 to 1; one is picked for every spin.</summary>
    public required IReadOnlyList<Curve> RotationsCurves { get; init; }

    /// <summary>The pointer's deflection, negative, by the angle within one segment.</summary>
    public required Curve BumpCurve { get; init; }

    public float MaxFallDownAngleDeltaPerSecond { get; init; } = 90;

    /// <summary>One prize for each segment, in order.</summary>
    public List<LuckyGameReward> RewardPool { get; } = [];

    private float OneSegmentAngle => 360f / NumberOfSegments;

    private float OneSegmentHalfAngle => OneSegmentAngle / 2;

    public static float GetSegmentRotation(int index, int maxSegments) => 360f / maxSegments * (index % maxSegments);

    public void SetPrizes(IEnumerable<ALuckyGameRewardDefinition> prizes)
    {
        ClearRewards();
        foreach (var (index, prize) in prizes.Index())
        {
            var reward = new LuckyGameReward(prize);
            RewardPool.Add(reward);
            _segments[reward] = InstantiateWheelSegment(index, reward);
        }

        TurnTo(_totalAngleOffset);
        WheelHead.LocalAngle = 0;
    }

    public IEnumerator SpinTo(LuckyGameReward reward)
    {
        var from = _totalAngleOffset;
        var resting = GetSegmentRotation(RewardPool.IndexOf(reward), NumberOfSegments) + GetRandomBonusOffset();
        var angleOffset = 180 - (resting + from) % 360;
        _totalAngleOffset = (from + angleOffset) % 360;

        var travel = angleOffset + Rng.Pick(Rotations);
        var curve = Rng.Pick(RotationsCurves);
        var head = 0f;
        var lastSounded = -1;
        for (var timer = 0f; timer < WheelSpinningDuration;)
        {
            yield return null;
            timer += Time.Delta;
            var angle = TurnTo(from + curve.Evaluate(Math.Min(timer / WheelSpinningDuration, 1)) * travel);
            var within = Maths.Repeat(angle, OneSegmentAngle);
            head = Math.Min(BumpCurve.Evaluate(within), Maths.MoveTowards(head, 0, MaxFallDownAngleDeltaPerSecond * Time.Delta));
            WheelHead.LocalAngle = head;

            var segment = Maths.CeilToInt(angle / OneSegmentAngle);
            if (segment != lastSounded && within > StrikeShare * OneSegmentAngle)
            {
                lastSounded = segment;
                Sound.Play(GameMode.Active.GameModeSkin.SoundModel.LuckyWheelBump);
            }
        }

        _segments[reward].PlayWinGlowAnim();
    }

    private int GetRandomBonusOffset()
    {
        var spread = Maths.FloorToInt(OneSegmentHalfAngle * RestingSpread);
        return Rng.Range(-spread, spread);
    }

    private float TurnTo(float offset)
    {
        var angle = offset + OneSegmentHalfAngle;
        foreach (var spinner in WheelSpinners)
        {
            spinner.LocalAngle = angle;
        }

        return angle;
    }

    private void ClearRewards()
    {
        SegmentParent.DestroyChildrenImmediate();
        SticksParent?.DestroyChildrenImmediate();
        RewardPool.Clear();
        _segments.Clear();
    }

    private LuckyWheelSegment InstantiateWheelSegment(int index, LuckyGameReward reward)
    {
        var rotation = GetSegmentRotation(index, NumberOfSegments);
        var segment = SegmentTemplate.Instantiate(SegmentParent).Rotated(rotation);
        segment.SegmentImage.FillAmount = 1f / NumberOfSegments;
        segment.SegmentImage.Color = SegmentColorIds.Length == 0
            ? FallbackSegmentColors[index % FallbackSegmentColors.Length]
            : GameMode.Active.GameModeSkin.GameModeColorsDict.GetValueOrDefault(
                SegmentColorIds[index % SegmentColorIds.Length], Color.White);
        if (SticksParent is not null)
        {
            StickTemplate?.Instantiate(SticksParent).Rotated(rotation);
        }

        segment.DisplayReward(reward, OneSegmentHalfAngle);
        return segment;
    }
}
