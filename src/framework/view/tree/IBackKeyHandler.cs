namespace Quor.View;

/// <summary>A window or screen that answers the back key while it has the focus.</summary>
public interface IBackKeyHandler
{
    void HandleBackKeyPress();
}
