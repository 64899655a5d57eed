/*
 * Holds the data of a yes-or-no question as an asset whose defaults already make a usable pair of
 * buttons. ConfirmationWindowController reads it when its window is prepared, and again when a
 * button or the back key is pressed.
 */
using Quor.LocUtils;

namespace Quor.View;

/// <summary>The texts, colours and buttons of one yes-or-no question.</summary>
public class ConfirmationWindowSetup : DataAsset
{
    public enum Position
    {
        Left,
        Right,
    }

    public LocColoredTermSelector TitleTerm { get; init; } = Style("FFFFFFFF", "000000FF", used: false);

    public Sprite? IconSprite { get; init; }

    public LocColoredTermSelector MainTextTerm { get; init; } = Style("000000FF", "CACACAFF", used: false);

    /// <summary>
    /// By default yes is on the right and the back key presses left, so back means no. Moving yes
    /// to the left without changing BackPressCall makes back mean yes.
    /// </summary>
    public Position YesButtonPosition { get; init; } = Position.Right;

    public bool YesEnabled { get; init; } = true;

    public LocColoredTermSelector YesTerm { get; init; } = Style("325800FF", "D7FF7CDA", used: true);

    public Color YesButtonColor { get; init; } = Color.Parse("98E800FF");

    public bool NoEnabled { get; init; } = true;

    public LocColoredTermSelector NoTerm { get; init; } = Style("4F1500FF", "FFAA7CDA", used: true);

    public Color NoButtonColor { get; init; } = Color.Parse("FF6400FF");

    /// <summary>The button that the back key presses.</summary>
    public Position BackPressCall { get; init; } = Position.Left;

    /// <summary>
    /// Parses both colours in any case, but the one flag decides whether text and outline colours
    /// are used.
    /// </summary>
    private static LocColoredTermSelector Style(string text, string outline, bool used) =>
        new() { UseColor = used, Color = Color.Parse(text), UseSecondaryColor = used, SecondaryColor = Color.Parse(outline) };
}
