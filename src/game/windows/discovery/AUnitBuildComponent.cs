namespace Assets.Scripts.Windows.Discovery;

/// <summary>One step of a vehicle's build.</summary>
public abstract class AUnitBuildComponent<TPartTypeEnum> where TPartTypeEnum : struct, Enum
{
    /// <summary>The flag of the vehicle's animator that brings the part on.</summary>
    public required string AnimatorBool { get; init; }

    /// <summary>Whether a swipe that attaches it is felt.</summary>
    public bool Vibrate { get; init; } = true;

    /// <summary>A look without this part skips the step.</summary>
    public TPartTypeEnum RequiredComponent { get; init; }

    /// <summary>Where a swipe that attaches it may come from, in degrees clockwise from up.</summary>
    public AngleRange AngleRange { get; init; }

    public bool Triggered { get; private set; }

    /// <summary>Seconds after the previous step at which it attaches by itself.</summary>
    public float AutoAttachDelay { get; init; } = 0.5f;

    public bool TestInputAngle(float angle)
    {
        var matches = AngleRange.Contains(angle);
        Triggered |= matches;
        return matches;
    }
}

public sealed class CarBuildComponent : AUnitBuildComponent<CarPartType>;

public sealed class PlaneBuildComponent : AUnitBuildComponent<PlanePartType>;

public sealed class TankBuildComponent : AUnitBuildComponent<TankPartType>;
