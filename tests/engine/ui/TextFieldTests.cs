/*
 * Checks a text field's filtering, caret editing and focus, feeding it taps and keys through the
 * engine's queue.
 */
namespace Dudedu.Engine.Tests.UI;

public sealed class TextFieldTests : UiTest
{
    private readonly TextField _field;

    public TextFieldTests()
    {
        var label = new Label().Stretched();
        _field = Show(new TextField { TextLabel = label }.And(new Image()).Sized(400, 60).Holding(label));
    }

    [Fact]
    public void TypingIsFilteredLimitedAndEditedAtTheCaret()
    {
        _field.CharacterLimit = 5;
        // Returning '\0' rejects the character.
        _field.ValidateCharacter = (_, _, character) => character == '_' ? '\0' : character;
        Tap(0, 0);
        Feed(() => Keyboard.Type("Ž_o\nfie😀xyz"));
        // The underscore and line break drop out, and the limit of five is reached before the
        // emoji.
        Assert.Equal("Žofie", _field.Text);

        // Backspace removes the e, the second one does nothing at the start, and Delete removes
        // the Ž. "So" then goes in front of "ofi".
        Keyboard.Press(EditKey.Backspace);
        Keyboard.Press(EditKey.Home);
        Keyboard.Press(EditKey.Backspace);
        Keyboard.Press(EditKey.Delete);
        Feed(() => Keyboard.Type("So"));
        Assert.Equal("Soofi", _field.TextLabel.Text);
    }

    [Fact]
    public void ItTakesTextOnlyUntilAPressElsewhereOrUntilItIsHidden()
    {
        Feed(() => Keyboard.Type("early"));
        Tap(0, 0);
        Keyboard.Type("<b>a");
        Tap(0, 300);
        Feed(() => Keyboard.Type("late"));
        // Plain text keeps the tag, so typed markup is shown rather than applied.
        Assert.Equal("<b>a", _field.TextLabel.PlainText);

        Tap(0, 0);
        Assert.True(Keyboard.WantsText);
        _field.Inactive();
        // Hiding must give up the keyboard at once, as no step runs in between.
        Assert.False(Keyboard.WantsText);
    }
}
