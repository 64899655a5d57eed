/*
 * Checks that a slider turns pointer positions into values and reports a value only when it
 * changes.
 */
namespace Dudedu.Engine.Tests.UI;

public sealed class SliderTests : UiTest
{
    [Fact]
    public void ItFollowsThePointerWithinItsRangeAndReportsOnlyChanges()
    {
        var values = new List<float>();
        var slider = Show(new Slider { Min = 10, Max = 30 }.And(new Image()).Sized(200, 40));
        slider.Changed.AddListener(values.Add);
        Press(50, 0);
        Move(300, 0);
        Release(340, 0);
        // At 50 the pointer is three quarters along the 200 units: 10 + 0.75 * 20 = 25. Both later
        // points lie beyond the edge and give 30, reported once.
        Assert.Equal([25, 30], values);
    }
}
