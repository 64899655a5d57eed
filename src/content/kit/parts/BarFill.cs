/*
 * Draws a progress fill as two caps and a middle, of which only the middle stretches with
 * FillAmount.
 */
namespace Dudedu.Content.Kit;

/// <summary>A filled image that grows from the left and keeps both its ends round.</summary>
internal sealed class BarFill : Image
{
    protected override void FillMesh(Mesh mesh)
    {
        if (Sprite is null || FillAmount <= 0)
        {
            return;
        }

        var rect = LayoutRect.Rect;
        var cap = rect.Height / 2;
        // Only the width between the caps scales: a rect of 290 by 22 at half fill gets a middle
        // of 134 between caps of 11, 156 in all.
        var middle = MathF.Max(0, rect.Width - rect.Height) * FillAmount;
        var capShare = Sprite.Borders.Left / Sprite.Size.X;
        mesh.AddRect(rect with { Width = cap }, new Rect(0, 0, capShare, 1), Color);
        mesh.AddRect(rect with { X = rect.X + cap, Width = middle }, new Rect(capShare, 0, 1 - 2 * capShare, 1), Color);
        mesh.AddRect(rect with { X = rect.X + cap + middle, Width = cap }, new Rect(1 - capShare, 0, capShare, 1), Color);
    }
}
