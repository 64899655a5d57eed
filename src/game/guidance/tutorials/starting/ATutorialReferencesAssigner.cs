namespace Quor.Tutorials;

/// <summary>Hands objects of its own tree to the references that steps point at.</summary>
public abstract class ATutorialReferencesAssigner : AViewBehaviour
{
    public IReadOnlyList<TutorialReferencedObject> ReferencedObjects { get; init; } = [];

    public void AssignReferences()
    {
        foreach (var (reference, value) in ReferencedObjects)
        {
            reference.SetValue(value);
        }
    }
}

public sealed record TutorialReferencedObject(TutorialSceneObjectReference ReferenceID, SceneObject? Value);

/// <summary>Assigns its references as it comes to life.</summary>
public sealed class TutorialAwakeReferencesAssigner : ATutorialReferencesAssigner
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AssignReferences();
    }
}
