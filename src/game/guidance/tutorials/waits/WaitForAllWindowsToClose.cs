namespace Assets.Scripts.Tutorials.Dudedu.WaitUntil;

/// <summary>Waits until the last window has closed and no other has followed it within a frame.</summary>
public sealed class WaitForAllWindowsToClose : ATutorialWaitUntil
{
    private readonly List<Action> _callbacks = [];

    /// <summary>Otherwise some window must close first, even if none is open yet.</summary>
    public bool SkipIfNoWindowsOpened { get; init; }

    private static bool IsAnyOpen => DudeduGame.WindowMgr?.OpenedWindows.Count > 0;

    public override void RegisterCallback(Action callback)
    {
        if (SkipIfNoWindowsOpened && !IsAnyOpen)
        {
            callback();
            return;
        }

        _callbacks.Add(callback);
        DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
    }

    private void OnWindowEvent(WindowEventType type, WindowDetail? window)
    {
        if (type is WindowEventType.Closing or WindowEventType.Closed or WindowEventType.AllClosed && !IsAnyOpen)
        {
            DudeduGame.Instance?.DoOnNextFrame(CompleteIfStillClosed);
        }
    }

    private void CompleteIfStillClosed()
    {
        if (IsAnyOpen)
        {
            return;
        }

        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
        List<Action> pending = [.. _callbacks];
        _callbacks.Clear();
        pending.ForEach(callback => callback());
    }
}
