/*
 * Builds the two things that belong to a drag: the cursor that carries the item's picture and the
 * bin that takes it. Both are complete trees with their references already set, and
 * BoardContent.AddTo places the cursor on the overlay and the bin in the HUD.
 */
namespace Dudedu.Content.Board;

/// <summary>What shows while an item is carried: the item itself, and the bin.</summary>
public static class DragFeedback
{
    /// <summary>
    /// Three nested layers keep the movements apart: the pop scales the picture, while the stretch
    /// works on the outer "Rubber". On one shared transform the two would overwrite each other's
    /// scale.
    /// </summary>
    public static DragCursor Cursor()
    {
        var image = Icon(null).Named("Carried").Stretched().And(new Sway());
        var upright = Sheet("Upright").Holding(image);
        var rubber = Sheet("Rubber").Holding(upright);
        var stretch = new SquashAndStretchByMotion { StretchTransform = rubber.LayoutRect, ObjTransform = upright.LayoutRect };
        image.And(new ClipPlayer { Clip = new Clip().Scale(image, (0, 1), (0.18f, 1.22f, Ease.OutBack)) });
        return new DragCursor { Image = image, StretchComponent = stretch }.And(stretch).Holding(rubber);
    }

    public static TrashBin Bin()
    {
        var opened = Art.Sprite("icons/bin-open");
        var picture = Icon(Icons.Bin, 50).At(0, 6);
        var glow = Icon(Icons.Glow, 200).Colored(Palette.Gold).Named("Glow");
        var face =
            new Image { Sprite = Surfaces.Raised(Tone.Red), SliceScale = 0.8f, RaycastPadding = 14 }.Named("Bin").Stretched();
        // Starts transparent, and SwitchDuringDrag is given this layer to show during a drag. The
        // coins and proceeds stay outside it, so its fading does not touch them.
        var shown = Sheet("Shown").Holding(glow, face.Holding(picture)).With(new CanvasGroup { Alpha = 0 });
        var coins = Sparks.Coins().Rotated(20);
        var proceeds = Box(0, 0).Named("Proceeds").At(-70, 50);
        var animator = new Animator(a =>
        {
            a.State("Still");
            a.State("Show", new Clip().Scale(face, (0, 0.4f), (0.35f, 1.1f, Ease.OutBack)));
            a.FromAny.To("Show").On("Show");
        });
        var bin = new TrashBin
        {
            MainGraphic = picture,
            ButtonGraphic = face,
            HoverHighlight = glow.With(new CanvasGroup { Alpha = 0 }),
            ClosedSprite = Icons.Bin,
            OpenedSprite = opened,
            Animator = animator,
            ParticleSystem = coins,
            ParticleEmitCount = 8,
            CurrencyAddDisplayParent = proceeds.Transform,
        }.InHud(HudPlace.Bin).And(animator, new SwitchDuringDrag { ShowWhenDragging = [shown] }).Holding(shown, coins, proceeds);
        // Comes last because it needs the finished bin as the target for hits on its face.
        face.With(new RaycastExtension { TargetObject = bin });
        return bin;
    }
}
