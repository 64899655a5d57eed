namespace Quor.CustomUI;

/// <summary>Copies of one template, made on demand and then switched on and off instead of being destroyed.</summary>
public class DynamicSceneObjectList<T>(ITemplate<SceneNode>? template = null, Transform? parent = null) : IDisposable
    where T : Component
{
    public ITemplate<SceneNode>? Template { get; set; } = template;

    public Transform? ParentTransform { get; set; } = parent;

    /// <summary>In the order in which they were made.</summary>
    public List<T> Controllers { get; } = [];

    public int Count => Controllers.Count;

    public T? this[int index] => GetObjectAt(index);

    /// <summary>Makes as many copies as it takes to have one there; null for a negative index.</summary>
    public T? GetObjectAt(int index)
    {
        while (Count <= index)
        {
            InstantiateNewObject();
        }

        return index < 0 ? null : Controllers[index];
    }

    public void ActivateAll() => ActivateFirstXItems(Count, createMissing: false);

    public void ActivateFirstXItems(int count, bool createMissing)
    {
        for (var i = 0; i < count && (createMissing || i < Count); i++)
        {
            GetObjectAt(i)!.SceneObject.SetActive(true);
        }
    }

    public void DeactivateAll() => DeactivateRest(0);

    public void DeactivateRest(int fromIndex) => CallOnRest(fromIndex, item => item.SceneObject.SetActive(false));

    public void CallOnRest(int fromIndex, Action<T> action)
    {
        for (var i = Math.Max(fromIndex, 0); i < Count; i++)
        {
            action(Controllers[i]);
        }
    }

    /// <summary>Forgets everything; the copies stay in the scene.</summary>
    public virtual void Dispose()
    {
        Controllers.Clear();
        (Template, ParentTransform) = (null, null);
    }

    protected virtual T InstantiateNewObject()
    {
        var source = Template ?? throw new InvalidOperationException("The list has no template.");
        Controllers.Add(source.Instantiate(ParentTransform).Require<T>());
        return Controllers[^1];
    }
}
