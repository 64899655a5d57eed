/*
 * Plays the merging of two units as a single clip on two pictures. The trigger Reset starts it
 * from any state, and the clip then drives the controller: ShowNewCar at the crash and Finish at
 * the end. Slots.Board hands the template to its slot manager.
 */
namespace Dudedu.Content.Board;

/// <summary>Two units swing apart, crash together and come out as the next.</summary>
public static class Fusion
{
    /// <summary>
    /// Seconds at which the pictures are furthest apart; they meet again at Crash, 0.11 s later.
    /// </summary>
    private const float Apart = 0.13f;
    private const float Crash = 0.24f;

    public static Template<SlotUnitMergeAnim> Template { get; } = new(() =>
    {
        var (left, right) = (SlotUnits.Picture().Named("Left"), SlotUnits.Picture().Named("Right"));
        var flash = Icon(Icons.Glow, 230).Named("Flash");
        var ring = Icon(Icons.Ring, 120).Colored(Palette.Sunshine).Named("Ring");
        var stars = Sparks.Stars();
        var animator = new Animator();
        var fusion = new SlotUnitMergeAnim { Unit1 = left, Unit2 = right, Animator = animator };
        // The left picture vanishes right after the crash, so only the right one swells and fades.
        // The last movement, the ring's, ends at 0.54 s, and Finish follows at 0.84 s.
        animator.State("Fuse", new Clip()
            .MoveX(left, (0, 0), (Apart, -48, Ease.OutQuad), (Crash, 0, Ease.InCubic))
            .MoveX(right, (0, 0), (Apart, 48, Ease.OutQuad), (Crash, 0, Ease.InCubic))
            .Rotate(left, (0, 0), (Apart, 12), (Crash, 0))
            .Rotate(right, (0, 0), (Apart, -12), (Crash, 0))
            .Alpha(left, (Crash, 1), (Crash + 0.01f, 0))
            .Scale(right, (Crash, 1), (Crash + 0.25f, 1.9f, Ease.OutCubic))
            .Alpha(right, (Crash, 1), (Crash + 0.02f, 0.35f), (Crash + 0.22f, 0))
            .Alpha(flash, (Apart, 0), (Crash, 1), (Crash + 0.25f, 0))
            .Scale(ring, (Crash, 0.4f), (Crash + 0.3f, 1.9f, Ease.OutCubic))
            .Alpha(ring, (Crash - 0.01f, 0), (Crash, 0.8f), (Crash + 0.25f, 0, Ease.OutQuad))
            .Call(Crash, stars.Play)
            .Call(Crash, fusion.ShowNewCar)
            .Call(Crash + 0.6f, fusion.Finish));
        animator.FromAny.To("Fuse").On("Reset");
        // The pair is raised by PictureY to lie where a unit's picture stands in its slot.
        return fusion.Named("Fusion").And(animator).Holding(ring, Box(0, 0, left, right).At(0, SlotUnits.PictureY), flash, stars);
    });
}
