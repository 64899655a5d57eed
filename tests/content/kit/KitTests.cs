/*
 * Draws each sample screen and a few single buttons, and checks text fit, pressing, greying and
 * allocations. The constructor runs for every test case and defines the terms before anything is
 * built; Show then puts the node on that test's own canvas and runs two frames before the test
 * looks at it.
 */
namespace Dudedu.Content.Tests.Kit;

public sealed class KitTests : EngineTest
{
    private readonly Canvas _canvas;

    public KitTests()
    {
        KitSheets.DefineTerms();
        _canvas = new Canvas().PlaceIn();
    }

    public static TheoryData<string> Sheets => [.. KitSheets.All.Keys];

    /// <summary>Set DUDEDU_SHOTS to a folder to keep the pictures.</summary>
    [Theory]
    [MemberData(nameof(Sheets))]
    public void EverySheetDrawsWithItsTextsWholeAndAtFullSize(string name)
    {
        var sheet = Show(KitSheets.All[name]());
        Display.MarginColor = Color.Hex(0x62a052);
        var picture = Display.Capture();
        if (Environment.GetEnvironmentVariable("DUDEDU_SHOTS") is { } folder)
        {
            File.WriteAllBytes(Path.Combine(folder, $"kit-{name}.png"), picture.EncodePng());
        }

        // Shrinking counts as failure too: a size 26 label shown at 24 fails even though its text
        // fits.
        Assert.DoesNotContain(sheet.GetAllInChildren<Label>(), label => label.Overflows || label.ShownFontSize < label.FontSize);
    }

    [Fact]
    public void AButtonSinksWhenPressedAndStillClicksAtItsVeryEdge()
    {
        var button = Show(Button(Tone.Green, "Claim"));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // One unit inside the right edge, measured from the centre. A half-width of 100 sunk to
        // 0.95 ends at 95, so the pointer at 99 is off the shrunken face and must still click.
        var edge = Screen.Size / 2 + new Vector2(button.LayoutRect.Rect.XMax - 1, 0);

        Pointer.Down(edge);
        Run(0.5f);
        Assert.InRange(button.Face.Transform.LocalScale.X, 0.9f, 0.95f);
        Pointer.Up(edge);
        Pointer.Leave();
        Run(1);
        Assert.Equal((1, Vector3.One), (clicks, button.Face.Transform.LocalScale));
    }

    [Fact]
    public void AButtonIsGreyOnlyWhileItIsNotInteractable()
    {
        var button = Show(Button(Tone.Blue, "Buy"));
        button.Interactable = false;
        Step();
        // Compared by reference, so Raised has to return the same sprite each time for one tone.
        Assert.Same(Surfaces.Raised(Tone.Grey), button.Face.Require<Image>().Sprite);
        button.Interactable = true;
        Step();
        Assert.Same(Surfaces.Raised(Tone.Blue), button.Face.Require<Image>().Sprite);
    }

    [Fact]
    public void AStillWindowAllocatesNothing()
    {
        Show(KitSheets.All["shop"]());
        Pointer.Move(Screen.Size / 2);
        // Lets the window settle under a resting pointer, so that only a still frame is measured.
        Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.RunFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private T Show<T>(T node) where T : SceneNode
    {
        node.PlaceIn(_canvas.Transform);
        Step(2);
        return node;
    }
}
