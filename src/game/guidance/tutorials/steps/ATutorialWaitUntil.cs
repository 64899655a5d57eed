namespace Quor.Tutorials;

/// <summary>What a waiting step waits for.</summary>
public abstract class ATutorialWaitUntil
{
    /// <summary>Calls back once, possibly before it returns.</summary>
    public abstract void RegisterCallback(Action callback);
}

/// <summary>Waits for the next time that a view is shown.</summary>
public sealed class TutorialWaitUntilShow(ViewIdentifier viewIdentifier) : ATutorialWaitUntil
{
    private Action? _callback;

    public override void RegisterCallback(Action callback)
    {
        _callback = callback;
        viewIdentifier.OnShow.AddOnce(OnShow);
    }

    private void OnShow() => _callback?.Invoke();
}
