namespace Quor.Tutorials.SceneObjectReferences;

/// <summary>Stands in a step for an object that exists only while the game runs.</summary>
public abstract class ATutorialSceneObjectReference : DataAsset
{
    protected ATutorialSceneObjectReference() => Name = GetType().Name;

    public abstract SceneObject? GetValue();
}

/// <summary>A reference that is handed its object.</summary>
public sealed class TutorialSceneObjectReference : ATutorialSceneObjectReference
{
    private SceneObject? _storedReference;

    public void SetValue(SceneObject? value) => _storedReference = value;

    public override SceneObject? GetValue() => _storedReference.IsAlive() ? _storedReference : null;
}

/// <summary>A reference that searches once, and again only when what it found is gone.</summary>
public abstract class ACachedTutorialReference : ATutorialSceneObjectReference
{
    private SceneObject? _storedReference;

    public override SceneObject? GetValue() => _storedReference.IsAlive() ? _storedReference : _storedReference = Find();

    protected abstract SceneObject? Find();
}

/// <summary>The first active object with a component of one type.</summary>
public abstract class ATutorialSceneObjectReferenceByType<T> : ACachedTutorialReference where T : Component
{
    protected override SceneObject? Find() => Scenes.FindFirst<T>()?.SceneObject;
}
