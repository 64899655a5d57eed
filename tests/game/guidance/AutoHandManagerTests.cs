/*
 * Tests that a rewarded video ending too late does not bring the auto hand back. The manager is
 * placed with two timers, and the late reward is played by calling AddSeconds directly.
 */
using Dudedu.Game.Tests.Board;

namespace Dudedu.Game.Tests.Guidance;

public sealed class AutoHandManagerTests : EarningTest
{
    [Fact]
    public void AVideoThatEndsAfterTheModeWasTakenDownAddsNoTime()
    {
        var sprite = new Sprite(new PixelTexture(1, 1));
        var hand = new AutoHandController
        {
            HandOffset = new SceneObject("Offset").Transform,
            HandImage = new Image(),
            TouchCircleImage = new Image(),
            ShadowImage = new Image(),
            HandSpriteInitial = sprite,
            HandSpriteTouch = sprite,
        };
        var (running, cooling) = (new TimerController { TimerID = "AutoHand" }, new TimerController { TimerID = "Cooldown" });
        var manager = new AutoHandManager { HelpHand = hand, AutoHandTimer = running, CooldownTimer = cooling }.PlaceIn();
        running.PlaceIn();
        cooling.PlaceIn();
        // Only the cooldown is started, which stands for the mode being over; the added seconds
        // must neither start the other timer nor stop this one.
        cooling.StartTimer(60);
        Step();

        manager.AddSeconds(AutoHandManager.SecVideo);

        Assert.Equal(TimerState.NotRunning, running.State);
        Assert.Equal(TimerState.Running, cooling.State);
    }
}
