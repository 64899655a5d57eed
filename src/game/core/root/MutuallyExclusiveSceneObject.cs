namespace Assets.Scripts.Core.Root;

/// <summary>A hint that is shown by activating its object, as long as no more important hint wants the place.</summary>
public sealed class MutuallyExclusiveSceneObject : Component, IMutuallyExclusiveInstance
{
    private bool _isMutexRegistered;

    /// <summary>The lowest value wins.</summary>
    public int PriorityForMutex { get; set; }

    public bool IsActiveMutex() => SceneObject.ActiveSelf;

    public void SetActiveMutex(bool active) => SceneObject.SetActive(active);

    public int GetPriorityForMutex() => PriorityForMutex;

    public void TrySetActive(bool active)
    {
        if (active && !_isMutexRegistered)
        {
            _isMutexRegistered = true;
            DudeduGame.HintMutexGroup?.RegisterView(this);
        }
        else if (!active && _isMutexRegistered)
        {
            _isMutexRegistered = false;
            DudeduGame.HintMutexGroup?.UnregisterView(this);
        }
        else if (!active && IsActiveMutex())
        {
            SetActiveMutex(false);
        }
    }
}
