namespace Quor.Unlockables;

/// <summary>Measures progress toward a goal, and stays unlocked once the goal has been met.</summary>
public abstract class ARequirement
{
    public bool Unlocked { get; protected set; }

    /// <summary>Tests the goal unless it was met before, and returns <see cref="Unlocked"/>.</summary>
    public abstract bool CheckUnlocked(bool deepCheck);

    /// <summary>The progress, from 0 to 1.</summary>
    public abstract float GetUnlockedRatio();

    public abstract string GetActivationDisplayValue();

    public abstract string GetCurrentDisplayValue();
}
