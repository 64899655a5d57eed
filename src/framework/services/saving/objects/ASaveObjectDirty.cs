namespace Quor.Saving;

/// <summary>A save object that announces each change of its flag, with the flag it had before.</summary>
public interface ISaveObjectDirty : ISavableObject, IDirtyFlag
{
    void AddDirtyFlagChangeListener(Action<ISaveObjectDirty, DirtyFlag> listener);

    void RemoveDirtyFlagChangeListener(Action<ISaveObjectDirty, DirtyFlag> listener);
}

/// <summary>A save object that is marked when it changes and written later, so that many changes cost one write.</summary>
public abstract class ASaveObjectDirty : ASaveObject, ISaveObjectDirty
{
    private event Action<ISaveObjectDirty, DirtyFlag>? OnDirtyChangeEvent;

    public abstract DirtyFlag DirtyFlag { get; protected set; }

    public void AddDirtyFlagChangeListener(Action<ISaveObjectDirty, DirtyFlag> listener) => OnDirtyChangeEvent += listener;

    public void RemoveDirtyFlagChangeListener(Action<ISaveObjectDirty, DirtyFlag> listener) => OnDirtyChangeEvent -= listener;

    public virtual void SetDirty(DirtyFlag flag)
    {
        if (flag > DirtyFlag)
        {
            ChangeFlag(flag);
        }
    }

    public virtual void ClearDirty()
    {
        if (IsDirty())
        {
            ChangeFlag(DirtyFlag.NoChange);
        }
    }

    public bool IsDirty() => DirtyFlag != DirtyFlag.NoChange;

    private void ChangeFlag(DirtyFlag flag)
    {
        var previous = DirtyFlag;
        DirtyFlag = flag;
        OnDirtyChangeEvent?.Invoke(this, previous);
    }
}
