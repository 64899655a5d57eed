namespace Quor.Saving;

/// <summary>How soon a changed save object has to be written, least urgent first.</summary>
public enum DirtyFlag
{
    NoChange,

    /// <summary>Written only by an explicit save, not even on quit.</summary>
    Manual,
    OnApplicationPause,
    WithinOneSecond,
    OnEndOfFrame,
    Immediate,
}

/// <summary>Something that remembers that it has unwritten changes.</summary>
public interface IDirtyFlag
{
    DirtyFlag DirtyFlag { get; }

    /// <summary>Raises the flag; it never falls until it is cleared.</summary>
    void SetDirty(DirtyFlag flag);

    void ClearDirty();

    bool IsDirty();
}
