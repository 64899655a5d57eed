/*
 * Drives windows through what a player touches: a close button nested in a window, the buttons and
 * back key of a confirmation window, and a tween run forwards and back. Windows come from the
 * inherited Define, presses are made by dispatching a button's Clicked signal, and outcomes are
 * read from the close callback or App.QuitRequested.
 */
using Quor.View.Window.Animation;

namespace Quor.View;

public sealed class WindowControlsTests : WindowTest
{
    [Fact]
    public void A_close_button_deep_in_a_window_closes_it_with_its_value()
    {
        var button = new Button().And(new CloseWindowButton { ReturnValue = ReturnType.Integer, ReturnInt = 3 });
        Define("Shop", adjust: window => window.Content.Holding(button));
        object? result = null;
        Windows.OpenWindowOnRoot("Shop", null, data => result = data.Result);

        // Define adds no animation by default, so opening and closing both finish inside their
        // calls and the result is there without a Step.
        button.Clicked.Dispatch();

        Assert.Equal(3, result);
    }

    [Theory]
    [InlineData(ConfirmationWindowSetup.Position.Right, "left", false)]
    [InlineData(ConfirmationWindowSetup.Position.Right, "right", true)]
    [InlineData(ConfirmationWindowSetup.Position.Right, "back", false)]
    [InlineData(ConfirmationWindowSetup.Position.Left, "left", true)]
    public void Only_a_yes_quits_the_game(ConfirmationWindowSetup.Position yes, string press, bool quits)
    {
        var (left, right) = (new Button(), new Button());
        var window = new ConfirmationWindowController { LeftButton = left, RightButton = right }.Holding(left, right);
        // The template hands out this one prebuilt window, so the test keeps hold of the buttons
        // it will press.
        var definition = Define("Confirm", WindowPreloadSetting.LoadAndDestroy, WindowHidingBehaviour.Hide, () => window);
        QuitGameButton.QuitGameWithConfirmation(definition, new ConfirmationWindowSetup { YesButtonPosition = yes });

        Action act = press == "back" ? window.HandleBackKeyPress : (press == "left" ? left : right).Clicked.Dispatch;
        act();

        Assert.Empty(Windows.OpenedWindows);
        Assert.Equal(quits, App.QuitRequested);
    }

    [Fact]
    public void A_tween_animation_scales_its_delay_and_length_and_plays_back_from_its_end()
    {
        var target = SceneObject.Spawn("Target");
        // Duration holds a start and an end. With timeScale 2 they become 0.4 s and 1.0 s, so
        // after 0.7 s the tween is (0.7 - 0.4) / 0.6 = half done, and after 1.1 s it has finished.
        var shrink = new TweenScaleAnimation { Duration = new(0.2f, 0.5f), OpenEase = Ease.Linear };
        var finished = 0;

        shrink.Animate(target, () => finished++, timeScale: 2);
        Step(7, 0.1f);
        Assert.Equal(0.5f, target.Transform.LocalScale.X, 0.01f);
        Step(4, 0.1f);
        Assert.Equal(1, finished);

        // Playing back leaves out the 0.2 s lead-in: its 0.3 s are over within the 0.4 s stepped
        // here.
        shrink.AnimateBack(target, () => finished++, timeScale: 1);
        Assert.Equal(0, target.Transform.LocalScale.X);
        Step(4, 0.1f);
        Assert.Equal((1, 2), (target.Transform.LocalScale.X, finished));
    }
}
