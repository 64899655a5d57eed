/*
 * Tests scene helpers: component look-ups, paths, delayed calls, frame rates, safe areas, canvas
 * mapping, blurring, scaling and debug lines. Each test builds its own small scene, places it, and
 * checks the result at once or after Step, which runs one frame unless given a count. Several
 * expected numbers follow from a screen of 720 by 1280.
 */
using Quor.Core.ExtensionMethods;
using Quor.Utils;
using Quor.Utils.FrameRateSetting;
using Quor.Utils.Helpers;
using Quor.Utils.PositionTranslator;
using Quor.Utils.SafeArea;

namespace Quor.Core;

public sealed class SceneHelperTests : GameRootTest
{
    [Fact]
    public void LookUpsDifferInWhereTheyStartAndWhetherTheySeeInactiveObjects()
    {
        var top =
            new Marker().Holding(new Marker().As(out var hidden).Inactive().Holding(new Marker().As(out var leaf))).PlaceIn();
        var root = SceneObject.Spawn("Root").Holding(top, new Marker().As(out var sibling));

        // The chain is top, then the inactive hidden, then leaf. The first look-up starts at leaf
        // itself, the second starts above it and accepts the inactive hidden, and the third passes
        // over inactive objects up to top.
        Assert.Same(leaf, leaf.GetComponentInParents<Marker>());
        Assert.Same(hidden, leaf.GetComponentInParentsExclusive<Marker>());
        Assert.Same(top, leaf.GetComponentInParent<Marker>());
        // The search stops at the first Marker on each branch, so hidden and leaf, which lie below
        // top, are left out.
        Assert.Equal([top, sibling], root.GetTopComponentsInChildren<Marker>());
    }

    [Theory]
    [InlineData("/A/B", true)]
    [InlineData(@"A\B", true)]
    [InlineData("B", false)]
    [InlineData("", false)]
    public void APathStartsAtARootAndTriesEveryObjectOfAName(string path, bool found)
    {
        var target = new SceneObject("B").Inactive();
        // Two roots are named A and just the second holds B, so a search that gave up after the
        // first A would fail. A bare "B" finds nothing because B is not a root.
        Scenes.Register("Scene", () => [new SceneObject("A"), new SceneObject("A").Holding(target)]);
        Scenes.Load("Scene");

        Assert.Same(found ? target.Transform : null, SceneObjectExtensions.FindIncludingInactiveInAnyOpenedScene(path));
    }

    [Fact]
    public void DelayedCallsCountFramesAndEndWithTheirObject()
    {
        var calls = new List<string>();
        var doomed = new Marker().PlaceIn();
        // A wait of 0 frames runs the call before InvokeInFrames returns. The two-frame call is
        // queued ahead of the one-frame call, which shows that the frame count sets the order, not
        // the queue.
        Root.InvokeInFrames(() => calls.Add("now"), 0);
        Root.InvokeInFrames(() => calls.Add("second"), 2);
        Root.InvokeNextFrame(() => calls.Add("first"));
        doomed.InvokeAfterTime(() => calls.Add("never"), 0.01f);
        // Switching the object off is enough to drop its pending call; it need not be destroyed.
        doomed.SceneObject.SetActive(false);

        Assert.Equal(["now"], calls);
        Step();
        Assert.Equal(["now", "first"], calls);
        Step();
        Assert.Equal(["now", "first", "second"], calls);
    }

    [Fact]
    public void AFrameWaitLastsExactlyItsFrames()
    {
        var routine = Root.StartRoutine(new[] { new WaitForFrames(3) }.GetEnumerator());

        Step(2);
        Assert.False(routine.IsDone);
        Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AChosenFrameRateBeatsTheDefaultAndReturnsWithTheFirstScene()
    {
        FrameRateSetter.SetTargetFps(30);
        FrameRateSetter.SetDefaultFrameRate(45);
        Assert.Equal(30, App.TargetFrameRate);

        // This bypasses the setter, so the 30 seen after the load shows that the first scene puts
        // the chosen rate back.
        App.TargetFrameRate = 60;
        Scenes.Register("First", () => []);
        Scenes.Load("First");
        Assert.Equal(30, App.TargetFrameRate);
    }

    [Fact]
    public void OnlyTheChosenEdgesKeepToTheSafeArea()
    {
        var controller = new SafeAreaController { Right = true, Bottom = false }.PlaceIn();

        // The far corner is (90 + 540) / 720 = 0.875 across and (160 + 960) / 1280 = 0.875 up. The
        // left and bottom edges are not kept to, so the lower anchor stays at 0 and not at 90 /
        // 720 = 0.125.
        controller.ApplySafeArea(new Rect(90, 160, 540, 960));

        Assert.Equal((Vector2.Zero, new Vector2(0.875f)), (controller.LayoutRect.AnchorMin, controller.LayoutRect.AnchorMax));
    }

    [Fact]
    public void ACanvasMapsItsRectanglesToTheScreenAndBack()
    {
        var camera = new Camera().PlaceIn();
        var box = new SceneObject().Sized(100, 50).At(60, -40);
        var translator =
            new Canvas { WorldCamera = camera }.Holding(box).With(new Translator { RegisterAsService = true }).PlaceIn();
        Step();

        var onScreen = box.LayoutRect.GetScreenRect();

        // The canvas centre is at (360, 640), so the box centre lands on (420, 600). Taking off
        // half its size, (50, 25), gives (370, 575).
        Assert.Equal(0, Vector2.Distance(new Vector2(370, 575), onScreen.Min), 0.01);
        // The depth of 7 must not affect the answer, as the point has to come back on the box's
        // own plane.
        Assert.Equal(0, Vector3.Distance(box.Transform.Position, translator.ScreenToWorld(onScreen.Center.XYZ(7))), 0.001);
        Assert.Equal(0, Vector2.Distance(new Vector2(60, -40), box.Transform.GetCanvasPosition().XY()), 0.01);
        Assert.Same(translator, AGame.Service<Translator>());
    }

    [Fact]
    public void ABlurAveragesAlongOneAxisRepeatsTheEdgeAndIsOpaque()
    {
        var source = new PixelTexture(3, 2);
        source.SetPixel(0, 0, Color.Red);

        var blurred = BlurHelper.OneDimensialBlur(source, radius: 1, horizontal: true, disposeSourceTexture: false);

        // Radius 1 averages three pixels. At x = 0 the edge counts twice, so red is 2/3 of 255 =
        // 170, or AA; at x = 1 it is 1/3, or 55; at x = 2 no red is in reach. Row 1 stays black
        // because the blur runs along rows.
        Assert.Equal(["#AA0000", "#550000", "#000000"], Enumerable.Range(0, 3).Select(x => blurred.GetPixel(x, 0).ToString()));
        Assert.Equal(Color.Black, blurred.GetPixel(0, 1));
    }

    [Fact]
    public void ATemporaryScaleLastsUntilItIsReverted()
    {
        var canvas = new Canvas().And(new ModifiedCanvasScaler()).PlaceIn();

        ModifiedCanvasScaler.SetTemporaryScaleFactor(0.5f);
        Assert.Equal(0.5f, canvas.ScaleFactor);
        ModifiedCanvasScaler.RevertScaleFactor();
        Assert.Equal(1, canvas.ScaleFactor);
    }

    [Fact]
    public void ADebugLineShowsForOneFrame()
    {
        EditorUtils.Drawing.DrawLine(new Vector2(100, 80), new Vector2(100, 280), width: 4);

        var line = Assert.Single(Scenes.FindAll<Image>());
        // A width of 4 around x = 100 covers 98 to 102, so 101 is inside and 104 outside. The line
        // is given in heights from the top while Contains counts from the bottom: 1280 - 1100 =
        // 180, which lies between 80 and 280.
        Assert.True(line.Contains(new Vector2(101, 1100)) && !line.Contains(new Vector2(104, 1100)));
        Step();
        Assert.False(line.IsAlive());
    }

    private sealed class Marker : Component;

    private sealed class Translator : ACanvasPositionTranslator;
}
