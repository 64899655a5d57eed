namespace Assets.Scripts.Core.Saves;

/// <summary>A save object whose changes are written at the end of the frame.</summary>
public abstract class AGameSaveObject : AJsonNetSaveObjectDirty
{
    public void MarkChanged() => SetDirty(DirtyFlag.OnEndOfFrame);

    protected void Set<T>(ref T member, T value)
    {
        member = value;
        MarkChanged();
    }
}
