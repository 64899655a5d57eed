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
}
