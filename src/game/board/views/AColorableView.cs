namespace Assets.Scripts.Board.Views;

/// <summary>A view made of images that are given sprites and painted, and of sub-views that come from a pool.</summary>
public abstract class AColorableView : ParentViewBehaviour, IPooled
{
    protected AColorableView() => RelinkOnParentChange = true;

    public virtual void OnDespawned(SpawnPool pool)
    {
    }

    public virtual void OnSpawned(SpawnPool pool)
    {
    }

    /// <summary>An absent part hides its image.</summary>
    protected static void Apply(Image? image, Sprite? sprite, UnitMaterial? material = null)
    {
        image?.Sprite = sprite;
        image?.SceneObject.SetActive(sprite is not null);
        Apply(image, material);
    }

    protected static void Apply(Image? image, UnitMaterial? material)
    {
        if (material is not null)
        {
            image?.Paint(material);
        }
    }

    protected static void ReturnInstance(Component instance)
    {
        if (Pools.BuildTemplates is { } pool && pool.IsSpawned(instance))
        {
            pool.Despawn(instance);
        }
        else
        {
            instance.Inactive().SceneObject.Destroy();
        }
    }

    /// <summary>A view outside any scene is only being drawn into a sprite, and would never give pooled parts back.</summary>
    protected T TakeInstance<T>(ITemplate<T> template, Transform parent) where T : Component =>
        IsInScene && Pools.BuildTemplates is { } pool ? pool.Spawn(template, parent) : template.Instantiate(parent);

    /// <summary>Swaps a sub-view for an instance of another template, or for none.</summary>
    protected void SetTemplateInstance<T>(ref T? instance, ITemplate<T>? template, Transform? parent) where T : Component
    {
        if (instance.IsAlive())
        {
            ReturnInstance(instance);
        }

        instance = template is null || parent is null ? null : TakeInstance(template, parent).Scaled(1).Rotated(0);
        instance?.Transform.LocalPosition = Vector3.Zero;
    }
}
