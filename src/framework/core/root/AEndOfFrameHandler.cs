namespace Quor.Core;

/// <summary>A service that the game root calls at the end of every frame in which it is enabled.</summary>
public interface IOnEndOfFrameHandler
{
    /// <summary>Raised with the handler and the new value whenever <see cref="EndOfFrameCallbackEnabled"/> changes.</summary>
    event Action<object, bool>? OnEndOfFrameCallbackChange;

    bool EndOfFrameCallbackEnabled { get; }

    void OnEndOfFrame();
}

/// <summary>An end-of-frame handler that starts enabled and announces its own changes.</summary>
public abstract class AEndOfFrameHandler : IOnEndOfFrameHandler
{
    private bool _endOfFrameCallbackEnabled = true;

    public event Action<object, bool>? OnEndOfFrameCallbackChange;

    public bool EndOfFrameCallbackEnabled
    {
        get => _endOfFrameCallbackEnabled;
        set
        {
            if (_endOfFrameCallbackEnabled == value)
            {
                return;
            }

            _endOfFrameCallbackEnabled = value;
            OnEndOfFrameCallbackChange?.Invoke(this, value);
        }
    }

    public abstract void OnEndOfFrame();
}
