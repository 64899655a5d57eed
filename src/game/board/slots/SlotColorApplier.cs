namespace Assets.Scripts.Board.Slots;

/// <summary>Tints an image with the current skin's slot colour.</summary>
public sealed class SlotColorApplier : Component
{
    public required Image TargetImage { get; init; }

    protected override void OnEnable()
    {
        if (GameMode.Current is { } mode)
        {
            TargetImage.Color = mode.GameModeSkin.SlotColor;
        }
    }
}
