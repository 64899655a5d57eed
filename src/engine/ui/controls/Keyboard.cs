namespace Dudedu.Engine.UI;

/// <summary>Takes typed text and editing keys from the host and hands them to the focused text field in the next frame.</summary>
public static class Keyboard
{
    private static readonly Queue<(string? Text, EditKey Key)> Pending = new();

    static Keyboard()
    {
        Runtime.AddSystem(FramePhase.Input, RunFrame);
        Runtime.OnStop(Reset);
    }

    /// <summary>Whether a text field has the focus, so that the host should turn text entry on.</summary>
    public static bool WantsText => Focused is not null;

    /// <summary>Set by the host.</summary>
    public static bool IsSpaceDown { get; set; }

    internal static TextField? Focused { get; set; }

    public static void Type(string text) => Pending.Enqueue((text, default));

    public static void Press(EditKey key) => Pending.Enqueue((null, key));

    internal static void NotePress(SceneObject? pressed)
    {
        // What was typed before the press belongs to the field that had the focus then.
        RunFrame();
        if (Focused is not null && Focused.SceneObject != pressed)
        {
            Focused.Unfocus();
        }
    }

    private static void RunFrame()
    {
        while (Focused is { } field && Pending.TryDequeue(out var input))
        {
            if (input.Text is null)
            {
                field.Edit(input.Key);
            }
            else
            {
                field.Insert(input.Text);
            }
        }
        Pending.Clear();
    }

    private static void Reset()
    {
        Pending.Clear();
        Focused = null;
        IsSpaceDown = false;
    }
}

/// <summary>A key that edits text without typing any.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}
