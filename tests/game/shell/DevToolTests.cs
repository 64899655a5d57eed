/*
 * Checks three developer tools by placing them in a scene and working their controls: a slider
 * tied to a text field, a colour picker and the tutorial tester. Listeners and counters collect
 * what each tool announces or plays, so the tests can also tell when it should have stayed silent.
 */
using Assets.Scripts.Utils;
using Assets.Scripts.Utils.UnitEditor;

namespace Dudedu.Game.Tests.Shell;

public sealed class DevToolTests : EngineTest
{
    /// <summary>
    /// SetValue clamps 5 to the slider's top of 1 and announces nothing. Text that is not a number
    /// is ignored, while -3 is clamped to 0, written back and announced.
    /// </summary>
    [Fact]
    public void TheSliderAndItsFieldFollowEachOtherAndAnnounceOnlyTheirOwnChanges()
    {
        var (slider, field) = (new Slider(), new TextField { TextLabel = new Label() });
        var pair = new SliderWithInputField { Slider = slider, InputField = field }.PlaceIn();
        List<float> announced = [];
        pair.OnValueChanged.AddListener(announced.Add);
        pair.SetValue(5);
        Assert.Equal("1.000", field.Text);

        slider.Value = 0.25f;
        Assert.Equal("0.250", field.Text);
        field.Text = "half";
        field.Text = "-3";
        Assert.Equal("0", field.Text);
        Assert.Equal([0.25f, 0], announced);
    }

    /// <summary>
    /// The middle of the hue bar is the hue opposite red, cyan. The brightness of 0.4 stays, and
    /// 0.4 × 255 = 102 is 66 in hex. A single announcement shows that SetColor made none.
    /// </summary>
    [Fact]
    public void DraggingTheHueKeepsSaturationAndBrightness()
    {
        var (hues, shades) = (new ColorHuePicker().Sized(300, 40), new ColorSaturationBrightnessPicker());
        var picker = new ColorPicker { HuePicker = hues, SaturationBrightnessPicker = shades, ColorIndicator = new Image() };
        new Canvas().Holding(picker, hues, shades).PlaceIn();
        Step();
        List<Color> announced = [];
        picker.OnColorChanged.AddListener(announced.Add);
        picker.SetColor(new Color(0.4f, 0, 0));
        hues.OnDrag(new PointerEvent { Position = Screen.Size / 2 });
        Assert.Equal("006666", Assert.Single(announced).ToHex());
    }

    [Fact]
    public void TheTutorMakesItsEntranceOnlyWhileOffScreen()
    {
        var entrances = 0;
        var tutor = new Animator(a =>
        {
            a.State("Idle", new Clip()).To("Enter").On("TriggerTransition");
            // Returning to Idle matters, as the trigger leads to Enter from there: a wrong second
            // trigger would be counted.
            a.State("Enter", new Clip(0.05f)).OnEnter(() => entrances++).Then("Idle");
        });
        var panel = tutor.With(new TutorTesting
        {
            StepList = new DudeduTutorialStepList { Steps = [new DudeduTutorialStep { StepName = "Hello", Bounce = false }] },
            StepButtonTemplate = new Template<Button>(() => new Button()),
            TutorAnimator = tutor,
        }).PlaceIn();
        for (var press = 0; press < 2; press++)
        {
            panel.GetInChildren<Button>()!.Clicked.Dispatch();
            Step(20);
        }

        Assert.Equal(1, entrances);
    }
}
