namespace Dudedu.Content.Track;

/// <summary>Pushes older floating amounts up out of the way of newer ones, so that a close finish can still be read.</summary>
public sealed class StackedAmounts : Component
{
    private const float LineHeight = 32;

    protected override void OnLateFrame()
    {
        var lowestFree = float.NegativeInfinity;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            // Each amount's own animation moves its first child, which leaves its root free for this.
            var amount = Transform.GetChild(i);
            var height = amount.LocalPosition.Y + amount.GetChild(0).LocalPosition.Y;
            var push = Math.Max(0, lowestFree - height);
            amount.LocalPosition += new Vector3(0, push, 0);
            lowestFree = height + push + LineHeight;
        }
    }
}
