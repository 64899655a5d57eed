/*
 * Checks the helpers for cloning, text, random picks, layout and screenshots. Most cases need
 * plain values alone; the layout and screenshot cases place objects in a scene first, because
 * their results depend on a parent rectangle or a camera.
 */
using Halvorex.Framework.Core.Extensions;
using Halvorex.Framework.Core.Helpers;

namespace Halvorex.Framework.Tests;

public sealed class HelperTests : PixelTest
{
    [Fact]
    public void ADeepCloneSharesNothingAndKeepsCycles()
    {
        var original = new Node { Scores = { ["a"] = [1, 2] } };
        original.Next = original;
        var clone = original.DeepClone();
        // Changed after the clone was made, so a shared dictionary or array would show the 9 in
        // the clone.
        original.Scores["a"][0] = 9;
        Assert.Same(clone, clone.Next);
        Assert.Equal([1, 2], clone.Scores["a"]);
    }

    [Fact]
    public void TextsAreReadAndWritten()
    {
        // The first run of digits counts, and -1 stands for a text without one.
        Assert.Equal((12, -1, 2), ("level 12b7".ExtractNumber(), "none".ExtractNumber(), "2.5x".ExtractDecimalNumber()));
        // Half of 255 is 127.5, which is cut to 127, or 7F; alpha is left out.
        Assert.Equal("#FF7F00", new Color(1, 0.5f, 0, 0.3f).ToHexString());
        // Zero gets no ending, and 111 takes "th" although it ends in 1.
        Assert.Equal(["0", "2nd", "13th", "21st", "111th"], new[] { 0, 2, 13, 21, 111 }.Select(StringHelper.AddOrdinal));
        Assert.Equal(["999", "1.5M", "1B"], new[] { 999, 1.5e6, 1e9 }.Select(StringHelper.FormatNumberToShortString));
        Assert.Equal(["a.b", ""], new[] { "(a.b!)", "?!" }.Select(StringHelper.TrimPunctuation));
    }

    [Fact]
    public void RandomPicksNeverRepeatAPlace()
    {
        List<int> list = [1, 2, 3];
        // Asking for five of three gives each once and leaves the list as it was. PickRandom below
        // takes its picks out of the list, so the rest and the picks together make up the whole
        // again.
        Assert.Equal(list, list.RandomFromList(5).Order());
        var picked = list.PickRandom(2);
        Assert.Equal([1, 2, 3], list.Concat(picked).Order());
    }

    [Fact]
    public void APivotMovesWithoutItsRectangle()
    {
        var rect = new SceneObject().Sized(100, 40).At(10, 20).PlaceIn().LayoutRect;
        var before = rect.WorldRect;
        rect.SetPivot(new Vector2(0, 1));
        Assert.Equal(before, rect.WorldRect);
    }

    [Fact]
    public void AnAnchoredRectangleFitsItsAnchorsAndKeepsItsOffset()
    {
        var rect = new SceneObject().Sized(10, 10).LayoutRect;
        // The parent must hold the rectangle before the anchors are set, as the stretched size,
        // 200 by 100, comes from it.
        new SceneObject().Sized(200, 100).Holding(rect.SceneObject).PlaceIn();

        rect.SetAnchor(Quor.Core.ExtensionMethods.AnchorPresets.StretchAll, 5, -7);

        Assert.Equal((new Vector2(200, 100), new Vector2(5, -7)), (rect.Size, rect.AnchoredPosition));
    }

    [Fact]
    public void AScreenshotIsBlurredAcrossEdges()
    {
        var camera = new Camera { ClearColor = Color.Black }.PlaceIn();
        Show(new Image().Sized(360, 1280).At(-180, 0));
        Step();
        var shot = (PixelTexture)ScreenshotHelper.TakeScreenshot(36, 1, 1).Texture;
        AssertColor(Color.White, shot.GetPixel(0, 0));
        // Column 17 is the last white one. Averaged with a white neighbour and a black one it
        // gives 2/3, or 0.667.
        AssertColor(new Color(0.667f, 0.667f, 0.667f), shot.GetPixel(17, 30));
        Assert.Equal((64, null), (shot.Height, camera.TargetTexture));
    }

    private sealed class Node
    {
        /// <summary>
        /// Lets a node point at itself; a clone that followed this without remembering visited
        /// objects would never end.
        /// </summary>
        public Node? Next { get; set; }

        public Dictionary<string, int[]> Scores { get; } = [];
    }
}
