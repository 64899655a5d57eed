namespace Quor.Saving;

/// <summary>Sets how strictly saves are read; it must come to life before they load.</summary>
public sealed class SavingOptions : Component
{
    /// <inheritdoc cref="AJsonNetDataStorage.WarnAboutMissingMember"/>
    public bool WarnAboutMissingMember { get; init; }

    /// <inheritdoc cref="AJsonNetDataStorage.IgnoreMissingTypeInBinder"/>
    public bool IgnoreMissingTypeInBinder { get; init; } = true;

    protected override void OnCreate()
    {
        AJsonNetDataStorage.WarnAboutMissingMember = WarnAboutMissingMember;
        AJsonNetDataStorage.IgnoreMissingTypeInBinder = IgnoreMissingTypeInBinder;
    }
}
