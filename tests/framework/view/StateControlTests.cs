/*
 * Checks the components that give objects a look by named state or by an on and off flag. Each
 * test builds its targets in memory, writes a state and reads back colour, scale, alpha or
 * visibility. Several write the same state twice or change the target in between, because what a
 * write leaves alone matters as much as what it sets.
 */
using Quor.Presets;
using Quor.StateControls.StateChange;
using Quor.StateControls.StateChange.StateValuePresets;
using Quor.StateControls.Toggle;

namespace Quor.View;

public sealed class StateControlTests : EngineTest
{
    [Fact]
    public void TheFirstLookOfExactlyThatNameSetsTheValuesThatFitItsTarget()
    {
        var image = new Image();
        var looks = new MultiStatePresetBehaviour { StatePresets = [Look(Color.Red), Look(Color.Blue)] };

        Assert.False(looks.ApplyState("on"));
        Assert.Equal(Color.White, image.Color);
        Assert.True(looks.ApplyState("On"));
        Assert.Equal((Color.Red, Vector3.One), (image.Color, image.Transform.LocalScale));

        // Both looks share one name, so red proves that the first is used. The null entries are
        // skipped, and the scale preset does not fit an Image target, so the scale stays at one.
        StatePreset Look(Color color) => new()
        {
            StateID = "On",
            ObjectPresets = [null, new(image, new TransformScalePreset(Vector3.Zero), null, new GraphicColorPreset(color))],
        };
    }

    [Fact]
    public void AnImageToggleShowsNothingBeforeTheFirstWriteAndKeepsItsLookWhileHidden()
    {
        var image = new Image();
        var toggle =
            image.With(new ToggleImage { VisibleOffState = false, ChangeColor = true, OnStateColor = Color.Green }).PlaceIn();
        // VisibleOffState is false, yet the image stays enabled until State is first written.
        Assert.True(image.Enabled);

        toggle.State = true;
        image.Color = Color.Black;
        // Writing the same value again still applies the look and paints over the black. The false
        // that follows only hides the image, so green remains.
        toggle.State = true;
        toggle.State = false;

        Assert.Equal((false, Color.Green), (image.Enabled, image.Color));
    }

    [Theory]
    [InlineData(1, 2, "01100")]
    [InlineData(1, -1, "01111")]
    [InlineData(3, 9, "00011")]
    public void AGroupLightsItsRangeWhateverItsOwnState(int start, int count, string expected)
    {
        var group = new ToggleItemsGroup { Items = [.. expected.Select(_ => new ToggleSceneObject())] };

        // Over five items, start 1 with count 2 lights indices 1 and 2, a count of -1 runs to the
        // end, and a count of 9 is cut off there.
        group.Setup(false, start, count);

        Assert.Equal(expected, string.Concat(group.Items.Select(item => item.State ? 1 : 0)));
    }

    [Fact]
    public void AListRestylesOnlyWhatStaysVisibleAndPassesItsStateOn()
    {
        var (label, lamp) = (new Label(), new SceneObject());
        var entry = new Togglable
        {
            Target = label,
            ChangeVisibility = true,
            OffStateSet = VisibilityChange.Deactivate,
            ChangeColor = true,
            OnColor = new ColorStylePreset { Color = Color.Red },
            OffColor = new ColorStylePreset { Color = Color.Blue },
        };
        var list = new ToggleList { Toggles = [entry], ToggleableBehaviours = [new ToggleSceneObject { OffSceneObject = lamp }] };

        list.State = true;
        Assert.True(list.Toggles[0].State && !lamp.ActiveSelf);
        list.State = false;

        // The label is deactivated, so it keeps its red instead of taking OffColor, while the
        // lamp, as the off object, is now active.
        Assert.Equal((false, Color.Red, true), (label.SceneObject.ActiveSelf, label.Color, lamp.ActiveSelf));
    }

    [Fact]
    public void ASwitcherFollowsTheSharedFlagFromItsCreationToItsEnd()
    {
        var flag = new GlobalToggleState { State = true };
        var group = new CanvasGroup();
        var preset = new ObjectToggleStatePreset(group)
        {
            OnStateValuePresets = [new CanvasGroupAlphaPreset(0.75f)],
            OffStateValuePresets = [new CanvasGroupAlphaPreset(0.25f)],
        };
        var switcher = new ToggleState { ObjectToggleStatePreset = [preset] }
            .With(new ToggleStateExternalSwitcher { GlobalToggleState = flag }).PlaceIn();
        Assert.Equal(0.75f, group.Alpha);

        flag.State = false;
        // Destroying the switcher must end its hold on the flag, which lives on: an alpha of 0.25
        // shows that the write before this arrived and the one after did not.
        switcher.DestroyNow();
        flag.State = true;

        Assert.Equal(0.25f, group.Alpha);
    }
}
