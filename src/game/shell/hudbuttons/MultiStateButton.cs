namespace Assets.Scripts.Shell.HudButtons;

/// <summary>A button each of whose states shows a list of objects.</summary>
public abstract class MultiStateButton : AViewBehaviour
{
    /// <summary>Merges one state's objects into a map, so that an object is on when any state that lists it holds.</summary>
    protected static void UpdateObjsStateLists(IEnumerable<SceneObject> objects, bool active, Dictionary<SceneObject, bool> map)
    {
        foreach (var item in objects)
        {
            map[item] = active || map.GetValueOrDefault(item);
        }
    }
}
