/*
 * Tests layout and parenting of transforms: anchored children follow a resized panel, and a new
 * parent leaves the world pose alone.
 */
namespace Dudedu.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void AnchoredChildrenFollowTheirParentsSize()
    {
        var panel = new SceneObject().Sized(200, 100).Pivoted(0, 0).Holding(
            new SceneObject().Stretched(10).As(out var fill),
            new SceneObject().Anchored(1, 1).At(-5, -5).As(out var corner));
        // The top right corner of the 200 by 100 panel, less 5 each way.
        Assert.Equal(new Vector3(195, 95, 0), corner.Transform.Position);

        panel.Sized(400, 300);

        // A margin of 10 on each side leaves 400 - 20 by 300 - 20.
        Assert.Equal(new Rect(10, 10, 380, 280), fill.LayoutRect.WorldRect);
        Assert.Equal(new Vector3(395, 295, 0), corner.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var parent = new SceneObject().At(3, 4).Rotated(90).Scaled(2).Sized(50, 50).Pivoted(0, 1);
        var child = new SceneObject().At(7, -1).Rotated(30).Transform;

        child.SetParent(parent.Transform);

        Assert.True(Vector3.Distance(new Vector3(7, -1, 0), child.Position) < 1e-4f);
        Assert.Equal(30, child.Euler.Z, 0.01f);
        // World 30 less the parent's 90 is -60, given as 300. The parent's scale of 2 is offset by
        // 0.5.
        Assert.Equal(300, child.LocalAngle, 0.01f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), child.LocalScale);
    }
}
