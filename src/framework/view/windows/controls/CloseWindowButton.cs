namespace Quor.View;

/// <summary>Which of its values a close button gives as the window's result.</summary>
public enum ReturnType
{
    Nothing,
    String,
    Integer,
    Bool,
}

/// <summary>Closes its window with a fixed result.</summary>
public class CloseWindowButton : AWindowButton
{
    /// <summary>Skip the closing animation.</summary>
    public bool CloseImmediately { get; init; }

    public ReturnType ReturnValue { get; init; }

    public string? ReturnString { get; init; }

    public int ReturnInt { get; init; }

    public bool ReturnBool { get; init; }

    public override void OnClicked() => CloseWindow(CloseImmediately, ReturnValue switch
    {
        ReturnType.Nothing => null,
        ReturnType.String => ReturnString,
        ReturnType.Integer => ReturnInt,
        ReturnType.Bool => ReturnBool,
        _ => throw new ArgumentOutOfRangeException(nameof(ReturnValue)),
    });
}
