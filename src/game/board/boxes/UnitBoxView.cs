namespace Assets.Scripts.Board.Boxes;

/// <summary>Shows the closed box of one quality, in the look of the current mode.</summary>
public sealed class UnitBoxView : AAutoGameModeBehaviour
{
    public required Image BoxImage { get; init; }

    public bool SetNativeSize { get; init; }

    /// <summary>One of <see cref="BoxQualities"/>.</summary>
    public int Quality
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (GameMode is null)
        {
            return;
        }

        BoxImage.Sprite = GameMode.GameModeSkin.GetBoxSkinByQuality(Quality).ClosedSprite;
        if (SetNativeSize)
        {
            BoxImage.SetNativeSize();
        }
    }

    protected override void OnGameModeLinked() => Refresh();
}
