/*
 * Derives the look of an image from State, finding the image anew at each update. Visibility is
 * decided first; sprite and colour are written only while the image is enabled, so a hidden one
 * keeps its old look.
 */
namespace Quor.CustomUI.Switches;

/// <summary>Shows, hides or restyles the image on its object.</summary>
public sealed class ToggleImage : AToggleable
{
    public bool VisibleOnState { get; init; } = true;

    public bool VisibleOffState { get; init; } = true;

    public bool ChangeSprite { get; init; }

    public Sprite? OnSprite { get; init; }

    public Sprite? OffSprite { get; init; }

    public bool ChangeColor { get; init; }

    public Color OnStateColor { get; init; } = Color.White;

    public Color OffStateColor { get; init; } = Color.Gray;

    public override void UpdateState()
    {
        if (Get<Image>() is not { } image)
        {
            return;
        }

        image.Enabled = State ? VisibleOnState : VisibleOffState;
        if (image.Enabled && ChangeSprite)
        {
            // A null sprite for the current state is assigned as well, replacing the previous one.
            image.Sprite = State ? OnSprite : OffSprite;
        }

        if (image.Enabled && ChangeColor)
        {
            image.Color = State ? OnStateColor : OffStateColor;
        }
    }
}
