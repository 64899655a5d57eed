namespace Assets.Scripts.Core.Root;

/// <summary>A view that competes with others for the one visible place of a group.</summary>
public interface IMutuallyExclusiveInstance
{
    bool IsActiveMutex();

    void SetActiveMutex(bool active);

    /// <summary>The lowest value wins.</summary>
    int GetPriorityForMutex();
}

/// <summary>Of all the views that want to be shown, shows only the most important.</summary>
public sealed class MutualExclusionGroup
{
    private readonly List<IMutuallyExclusiveInstance> _registeredInstances = [];

    public void RegisterView(IMutuallyExclusiveInstance instance)
    {
        _registeredInstances.Add(instance);
        ShowOnlyTheWinner();
    }

    public void UnregisterView(IMutuallyExclusiveInstance? instance)
    {
        if (instance is not null)
        {
            if (instance.IsActiveMutex())
            {
                instance.SetActiveMutex(false);
            }

            _registeredInstances.Remove(instance);
        }

        ShowOnlyTheWinner();
    }

    private void ShowOnlyTheWinner()
    {
        // A destroyed view that never left would otherwise hold the place for ever.
        _registeredInstances.RemoveAll(static view => view is Component component && !component.IsAlive());
        _registeredInstances.Sort(static (a, b) => a.GetPriorityForMutex().CompareTo(b.GetPriorityForMutex()));
        for (var i = 0; i < _registeredInstances.Count; i++)
        {
            _registeredInstances[i].SetActiveMutex(i == 0);
        }
    }
}
