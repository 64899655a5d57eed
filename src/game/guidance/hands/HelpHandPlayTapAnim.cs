namespace Assets.Scripts.Guidance.Hands;

/// <summary>Has a hand tap on a fixed target, over and over.</summary>
public sealed class HelpHandPlayTapAnim : Component
{
    public HelpHandController? HandController { get; init; }

    public required Transform TapTarget { get; init; }

    protected override void OnEnable() => HandController?.ShowTapGuide(TapTarget.Position);
}
