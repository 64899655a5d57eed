/*
 * Keeps a text, a caret index and the time of the last edit, and shows them through a label, a
 * placeholder and a caret graphic. Typed characters come in through Insert and editing keys
 * through Edit; like Focus and the Text setter, they lead to Change, which stores, redraws and
 * dispatches. Focus lives in Keyboard.Focused, so one field at a time has it.
 */
namespace Dudedu.Engine.UI;

/// <summary>One line of text that the player edits after clicking it.</summary>
public sealed class TextField : Selectable
{
    private const float BlinkSeconds = 1f;

    private string _text = "";
    /// <summary>
    /// The number of characters before the caret; Change holds it between 0 and the length of the
    /// text.
    /// </summary>
    private int _caretIndex;
    private double _lastEditTime;

    public required Label TextLabel { get; init; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>A child of the text label.</summary>
    public Graphic? Caret { get; init; }

    /// <summary>The longest text that it takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Given the text, the position and a typed character, answers the character to insert, or '\0' for none.</summary>
    public Func<string, int, char, char>? ValidateCharacter { get; set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>The player pressed Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    public bool IsFocused => Keyboard.Focused == this;

    public string Text
    {
        get => _text;
        set
        {
            // The limit cuts only what is assigned here; lowering CharacterLimit later leaves the
            // present text alone.
            var text = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            Change(text, text.Length);
        }
    }

    public void Focus()
    {
        Keyboard.Focused?.Unfocus();
        Keyboard.Focused = this;
        // The text is unchanged, so nothing is dispatched; this moves the caret to the end and
        // restarts its blink.
        Change(_text, _text.Length);
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            Keyboard.Focused = null;
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Accepts(pointer))
        {
            Focus();
            // Must follow Focus, which would otherwise send the caret back to the end.
            _caretIndex = TextLabel.CaretIndexAt(pointer.PositionIn(TextLabel.LayoutRect));
        }
    }

    internal void Insert(string typed)
    {
        // Works on copies, so the validator sees the characters accepted so far, while Changed is
        // dispatched at most once for the whole string.
        var (text, caret) = (_text, _caretIndex);
        foreach (var character in typed)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            {
                break;
            }

            // The typeface has nothing beyond the basic plane, and half a pair would not be valid text.
            var accepted = ValidateCharacter?.Invoke(text, caret, character) ?? character;
            // The validator's '\0' is itself a control character, so this test also drops what it
            // refused.
            if (!char.IsControl(accepted) && !char.IsSurrogate(accepted))
            {
                text = text.Insert(caret++, accepted.ToString());
            }
        }
        Change(text, caret);
    }

    internal void Edit(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when _caretIndex > 0:
                Change(_text.Remove(_caretIndex - 1, 1), _caretIndex - 1);
                break;
            case EditKey.Delete when _caretIndex < _text.Length:
                Change(_text.Remove(_caretIndex, 1), _caretIndex);
                break;
            case EditKey.Left or EditKey.Right:
                // May step to -1 or past the end; Change clamps it back.
                Change(_text, _caretIndex + (key == EditKey.Left ? -1 : 1));
                break;
            case EditKey.Home or EditKey.End:
                Change(_text, key == EditKey.Home ? 0 : _text.Length);
                break;
            case EditKey.Enter:
                // Focus is given up first, so a listener of Submitted can call Focus again and
                // keep it.
                Unfocus();
                Submitted.Dispatch(_text);
                break;
        }
    }

    protected override void OnEnable() => Show();

    protected override void OnLateFrame()
    {
        // Lit for the first half of each period since the last edit: after an edit at 10.0 it
        // shows until 10.5 and hides until 11.0.
        Caret?.Enabled = IsFocused && (Time.UnscaledNow - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        if (IsFocused)
        {
            Caret?.Transform.LocalPosition = TextLabel.CaretPosition(_caretIndex).XYZ();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private void Change(string text, int caretIndex)
    {
        var changed = text != _text;
        _text = text;
        _caretIndex = Math.Clamp(caretIndex, 0, text.Length);
        _lastEditTime = Time.UnscaledNow;
        Show();
        // Comes last, so that listeners find the new text and caret already in place.
        if (changed)
        {
            Changed.Dispatch(text);
        }
    }

    private void Show()
    {
        TextLabel.RichText = false;
        TextLabel.Text = _text;
        Placeholder?.Enabled = _text.Length == 0;
    }
}
