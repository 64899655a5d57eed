/*
 * Checks three small widgets: a range of angles, an object switched by a remote flag and an icon's
 * flight across the screen. The range is tested by value, the other two by placing them and
 * letting start-up or time pass.
 */
using Dudedu.Game.Tests.Core;

namespace Dudedu.Game.Tests.Shell;

public sealed class WidgetTests : RulesTest
{
    /// <summary>
    /// A range of 300 to 60 runs through zero, so it holds 330 but not 90. Adding 360 to -1e-8
    /// rounds to 360 exactly in a float, which must still count as 0.
    /// </summary>
    [Theory]
    [InlineData(300, 60, 330, true)]
    [InlineData(300, 60, 90, false)]
    [InlineData(-30, 30, 350, true)]
    [InlineData(0, 0, -1e-8f, true)]
    [InlineData(0, 359.9f, float.MaxValue, true)]
    public void AnAngleRangeWrapsThroughZeroAndTakesAnglesOfAnySize(float from, float to, float angle, bool contained) =>
        Assert.Equal(contained, new AngleRange(from, to).Contains(angle));

    /// <summary>
    /// The object stays hidden until start-up, even with a fallback of true. A value such as
    /// "maybe" hides it rather than using the fallback.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("", true, true)]
    [InlineData("true", false, true)]
    [InlineData("false", true, false)]
    [InlineData("maybe", true, false)]
    public void ARemoteFlagShowsItsObjectOnlyOnceItIsKnown(string remote, bool fallback, bool shown)
    {
        Remote["flag"] = remote;
        var switched = new RemoteConfigObjectDisabler { ParameterID = "flag", FallbackParameterValue = fallback }.PlaceIn();
        Assert.False(switched.SceneObject.ActiveSelf);
        StartUp();
        Assert.Equal(shown, switched.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFlightTakesRealTimeAndFollowsAMovedTarget()
    {
        // With game time stopped, the icon can move only by real time.
        Time.Scale = 0;
        var icon = new Image().PlaceIn();
        var flight = GUIPositionTweener.Tween(icon.LayoutRect, new Vector3(4, 0, 0), 1, 0.5f, 0)!;
        var signals = "";
        flight.SignalOnDestinationReached.AddListener(() => signals += "arrived ");
        flight.SignalOnFinished.AddListener(() => signals += "finished");
        Run(0.5f);
        Assert.Equal(2, icon.Transform.Position.X, 0.05f);
        Assert.Equal(1.5f, icon.Transform.LocalScale.X, 0.05f);

        // Moving the target in mid-flight shows that it is read as the icon flies, not just at the
        // start.
        flight.TargetPosInScreenSpace = new Vector3(0, 3, 0);
        Run(0.6f);
        Assert.Equal((new Vector3(0, 3, 0), Vector3.One), (icon.Transform.Position, icon.Transform.LocalScale));
        Assert.Equal("arrived finished", signals);
    }
}
