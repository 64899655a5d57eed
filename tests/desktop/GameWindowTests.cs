namespace Dudedu.Desktop.Tests;

public sealed class GameWindowTests
{
    /// <summary>
    /// "gl" and "cpu" are taken as they stand, nothing leaves the choice to the game, and anything else leaves it to the game
    /// too, with one warning that names the value and the ones there are.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("gl", "gl")]
    [InlineData("cpu", "cpu")]
    [InlineData("opengl", null)]
    [InlineData("GL", null)]
    [InlineData("cpu ", null)]
    [InlineData("software", null)]
    public void TheWayOfDrawingAskedForIsTakenOrSaidToBeUnknown(string? value, string? taken)
    {
        List<string> warnings = [];
        void Record(LogLevel level, string text)
        {
            if (level == LogLevel.Warning && text.Contains(GameWindow.DrawingVariable, StringComparison.Ordinal))
            {
                lock (warnings)
                {
                    warnings.Add(text);
                }
            }
        }

        Log.Written += Record;
        try
        {
            Assert.Equal(taken, GameWindow.WantedDrawing(value));
        }
        finally
        {
            Log.Written -= Record;
        }

        if (string.IsNullOrEmpty(value) || taken is not null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Equal($"[Desktop] DUDEDU_DRAWING is \"{value}\", which is not known, so the game chooses how to draw: "
                + "DUDEDU_DRAWING=gl draws with OpenGL and DUDEDU_DRAWING=cpu on the CPU", Assert.Single(warnings));
        }
    }

    /// <summary>
    /// Each size past the largest side is taken back before it is drawn, however often it is asked and whatever came
    /// between, down to the largest side and no further; a size within it is left as it is. Where a window manager keeps the
    /// window past it, it is asked once for each size it keeps, not at every frame, and again once the size has changed.
    /// </summary>
    [Theory]
    [InlineData(false, "30000x30000>16384x16384 540x960 30000x30000>16384x16384 540x960 30000x30000>16384x16384")]
    [InlineData(false, "16384x16384 16385x960>16384x960 540x20000>540x16384 1x1 540x20000>540x16384 32767x32767>16384x16384")]
    [InlineData(true, "30000x30000>30000x30000 30000x30000 30000x30000 31000x30000>31000x30000 540x960 30000x30000>30000x30000")]
    public void EverySizePastTheLargestSideIsTakenBackEachTimeItIsAsked(bool kept, string steps)
    {
        var window = new StandInWindow(kept);
        var limit = new SizeLimit(16384);
        foreach (var step in steps.Split(' '))
        {
            var sizes = step.Split('>');
            window.Pixels = Size(sizes[0]);
            window.TakenBack = 0;
            for (var frame = 0; frame < 3; frame++)
            {
                Assert.Equal(Size(sizes[^1]), limit.Fit(window));
            }

            Assert.True(window.TakenBack == sizes.Length - 1, $"{step} was taken back {window.TakenBack} times");
        }

        static (int, int) Size(string size) => (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));
    }

    /// <summary>A window that takes the size it is given, or keeps what it has where a window manager keeps it.</summary>
    private sealed class StandInWindow(bool kept) : ILimitedWindow
    {
        public (int Width, int Height) Pixels { get; set; }

        public int TakenBack { get; set; }

        public void TakeBack(int largestSide)
        {
            TakenBack++;
            if (!kept)
            {
                Pixels = (Math.Min(Pixels.Width, largestSide), Math.Min(Pixels.Height, largestSide));
            }
        }
    }
}
