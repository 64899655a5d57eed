namespace Assets.Scripts.Shell.LinkedDisplays;

/// <summary>Holds one data object for any number of elements that each show an aspect of it.</summary>
public abstract class ALinkedDisplayRoot<TData> : AViewBehaviour where TData : class
{
    public Signal<TData> SignalOnDataLinked { get; } = new();

    public TData? LinkedData { get; private set; }

    public void LinkData(TData? data)
    {
        UnlinkData();
        LinkedData = data;
        if (data is not null)
        {
            OnDataLinked(data);
            SignalOnDataLinked.Dispatch(data);
        }
    }

    public void UnlinkData()
    {
        if (LinkedData is not null)
        {
            OnDataWillUnlink();
            LinkedData = null;
        }
    }

    protected virtual void OnDataLinked(TData data)
    {
    }

    protected virtual void OnDataWillUnlink()
    {
    }
}

/// <summary>Shows one aspect of its root's data, for as long as it is shown itself.</summary>
public abstract class ALinkedDisplayElement<TData, TRoot> : AViewBehaviour
    where TData : class where TRoot : ALinkedDisplayRoot<TData>
{
    public TRoot? Root { get; init; }

    protected abstract void Apply(TData data);

    protected override void OnShow()
    {
        Root?.SignalOnDataLinked.AddListener(Apply);
        if (Root?.LinkedData is { } data)
        {
            Apply(data);
        }
    }

    protected override void OnHide() => Root?.SignalOnDataLinked.RemoveListener(Apply);
}
