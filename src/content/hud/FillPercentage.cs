namespace Dudedu.Content.Hud;

/// <summary>Writes how full a bar is.</summary>
internal sealed class FillPercentage : Component
{
    private int _shown = -1;

    public required Image Fill { get; init; }
    public required Label Text { get; init; }

    protected override void OnLateFrame()
    {
        // Rounded down, but for the float's own error, so that only a full bar says 100.
        var percent = (int)(Fill.FillAmount * 100 + 0.001f);
        if (percent != _shown)
        {
            _shown = percent;
            Text.Text = $"{percent}%";
        }
    }
}
