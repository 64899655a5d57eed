namespace Quor.CustomUI;

/// <summary>An invisible rectangle that reports taps.</summary>
public sealed class RectButton : TouchArea, IPointerDownHandler, IPointerClickHandler
{
    public bool IsDown { get; private set; }

    public Signal OnClick { get; set; } = new();

    public void OnPointerDown(PointerEvent pointer) => IsDown = true;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
        {
            Press();
        }
    }

    public void Press()
    {
        if (IsActiveAndEnabled)
        {
            OnClick.Dispatch();
        }
    }

    /// <summary>For code that drives the button itself; the pointer sends only presses and clicks.</summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        if (IsDown && pointer.Button == PointerButton.Primary)
        {
            OnClick.Dispatch();
        }

        IsDown = false;
    }

    /// <inheritdoc cref="OnPointerUp"/>
    public void OnPointerExit(PointerEvent pointer) => IsDown = false;
}
