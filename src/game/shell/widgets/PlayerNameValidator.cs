/*
 * Filters what is typed into a text field one character at a time, by putting Validate in the
 * field's callback slot while enabled and emptying that slot, whoever filled it, when disabled.
 */
namespace Assets.Scripts.Shell.Widgets;

/// <summary>Keeps unwanted characters out of a name field.</summary>
public sealed class PlayerNameValidator : Component
{
    public required TextField InputField { get; init; }

    public bool AllowLetters { get; init; } = true;

    public bool AllowNumbers { get; init; } = true;

    public bool AllowSpaces { get; init; } = true;

    public IReadOnlyList<char> AdditionalAllowedChars { get; init; } = [];

    /// <summary>The character to insert, or the null character to refuse it.</summary>
    public char Validate(string text, int position, char character)
    {
        // Letters and numbers are the Unicode ones, so 'é' and '½' pass by default, while only
        // U+0020 counts as a space.
        var isAllowed = (AllowSpaces && character == ' ')
            || (AllowLetters && char.IsLetter(character))
            || (AllowNumbers && char.IsNumber(character))
            || AdditionalAllowedChars.Contains(character);
        return isAllowed ? character : '\0';
    }

    protected override void OnEnable() => InputField.ValidateCharacter = Validate;

    protected override void OnDisable() => InputField.ValidateCharacter = null;
}
