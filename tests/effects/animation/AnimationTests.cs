/*
 * Builds each animation or canvas component in a scene, moves time forward with Step or Run, and
 * reads back the transform that results. Expected values follow from the durations, ranges and
 * step sizes set in each test, so changing one of those means working out the inline data again.
 * The path segment test alone calls its helper directly, with no scene and no time passing.
 */
using Halvorex.Framework.Animation;
using Halvorex.Framework.Core.Helpers;
using static Halvorex.Framework.Animation.PositionSettings;

namespace Halvorex.Framework.Tests;

public sealed class AnimationTests : EngineTest
{
    [Theory]
    [InlineData(Shape.Circle, 0.25f, 2, 0)]
    [InlineData(Shape.Rectangle, 1 / 3f, 2, 1)]
    [InlineData(Shape.RectangleUniform, 0.5f, 2, -1)]
    [InlineData(Shape.Range, 0.5f, -1, -0.5f)]
    [InlineData(Shape.Path, 0.75f, 4, 2)]
    public void APositionFollowsItsShape(Shape shape, float t, float x, float y)
    {
        List<Vector3> corner = [default, new(4, 0, 0), new(4, 4, 0)];
        // Duration is set so that one step of 0.25 lands on the fraction t: for t = 0.5 it is 0.5.
        // Range is the full width and height, so the circle reaches 2 to the side, and the path's
        // 0.75 is 6 of its 8 units, at (4, 2).
        var animator = new TransformAnimatorUltimate
        {
            Position = true,
            GlobalTimeSettings = { EaseFunction = default, Duration = 0.25f / t },
            PositionSettings = { _Shape = shape, Range = new(4, 2), _PathEditor = { Path = corner } },
        }.PlaceIn();
        Step(1, 0.25f);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), animator.Transform.LocalPosition), 0.01f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5f, 4)]
    public void APathSegmentOfNoLengthGivesItsPoint(float t, float x)
    {
        // Doubled ends make the first and last segments zero long, where dividing by the length
        // would give NaN.
        Vector3 start = default, end = new(4, 0, 0);
        Assert.Equal(new Vector3(x, 0, 0), MathHelper.GetLinePosition([start, start, end, end], t, wrap: false));
    }

    [Fact]
    public void ActionsRunLastToFirstAndOnlyForPartsThatAreOn()
    {
        var animator = new TransformAnimatorUltimate
        {
            Rotation = true,
            GlobalTimeSettings = { Loops = 1, Duration = 0.1f },
            Actions = [MoveAtEnd(1, TransformAction.Targets.Scale), MoveAtEnd(2), MoveAtEnd(3)],
        }.PlaceIn();
        // Runs well past the single 0.1 loop. The action to 3 goes first and the one to 2
        // overwrites it; the one to 1 is skipped, as Scale is off.
        Run(0.5f);
        Assert.Equal(2, animator.Transform.LocalPosition.X);

        static TransformAction MoveAtEnd(float x, TransformAction.Targets part = TransformAction.Targets.Rotation) =>
            new() { Event = TransformAction.Events.End, Target = part, ActionType = default, Position = new(x, 0) };
    }

    [Theory]
    [InlineData(WrapMode.Default, false, 1, 3)]
    [InlineData(WrapMode.Default, true, 1, 2)]
    [InlineData(WrapMode.ClampForever, false, 0, 3)]
    public void AOneShotClipEndsOnceAndRemovesItsPlayer(WrapMode wrap, bool returns, int completions, float scale)
    {
        var (box, completed) = (SceneObject.Spawn("Box"), 0);
        var animation = box.With(new AnimationBasic
        {
            Animations = [new Clip().Scale(box, (0, 2), (0.2f, 3))],
            _AutoPlayIntex = AnimationBasic.AutoPlayIndex.Index,
            _WrapMode = wrap,
            OnComepleteAnimationDefault = returns,
        });
        animation.SIGNAL_ANIMATION_COMPLETED += (_, _) => completed++;
        Run(1);
        // Returning puts the scale back to the first key's 2, while ClampForever holds the last
        // key's 3, never reports completion and keeps its player.
        Assert.Equal((completions, scale), (completed, box.Transform.LocalScale.X));
        Assert.Equal(completions == 1, box.Get<ClipPlayer>() is null);
    }

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(128, 64, "~Bottom ~Left ~Right")]
    public void ACanvasIsFittedAboveItsBandWithBordersWhereItLeavesRoom(float band, float shift, string borders)
    {
        var (camera, canvas) = (new Camera().PlaceIn(), new Canvas { RenderMode = RenderMode.World }.PlaceIn());
        var settings = new CanvasScalerSettings
        {
            RefrenceWidth = 360,
            RefrenceHeight = 640,
            MinimumAspectRatio = 9 / 16f,
            MaximumAspectRatio = 9 / 16f,
            ShiftYBottom = band,
            BlackBorder = true,
        };
        canvas.With(new CanvasScalerCustom { _Camera = camera, _Canvas = canvas, Settings = settings });
        Step(2);
        // An orthographic size of 640 shows 1280 units of height. A band of 128 leaves 1152, so
        // the scale is 1.8 and the centre rises by half the band, 64; the 360 width becomes 648 of
        // 720, leaving room at both sides.
        Assert.Equal(0, Vector3.Distance(new Vector3((1280 - band) / 640), canvas.Transform.LocalScale), 0.001f);
        Assert.Equal((640, shift), (camera.OrthographicSize, canvas.Transform.LocalPosition.Y));
        Assert.Equal(borders, string.Join(' ', canvas.SceneObject.Children.Select(child => child.Name)));
    }
}
