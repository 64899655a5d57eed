namespace Assets.Scripts.Core.Skins;

/// <summary>Shows one instance of whichever template is asked for, and keeps the earlier ones for their return.</summary>
public sealed class TemplateSwitcher : Component
{
    private readonly Dictionary<ITemplate<SceneNode>, SceneObject> _instances = [];

    /// <summary>When set, every instance takes this name, so that a path to it holds in every mode.</summary>
    public string? ForcedInstanceName { get; init; }

    public ITemplate<SceneNode>? CurrentTemplate { get; set; }

    public SceneObject? CurrentInstance { get; set; }

    public void SetCurrentInstance(ITemplate<SceneNode> template)
    {
        if (template == CurrentTemplate && CurrentInstance.IsAlive())
        {
            return;
        }

        CurrentInstance?.SetActive(false);
        CurrentInstance = GetTemplateInstance(template);
        CurrentTemplate = template;
        CurrentInstance.SetActive(true);
    }

    public T SetCurrentInstance<T>(ITemplate<SceneNode> template) where T : class
    {
        SetCurrentInstance(template);
        return CurrentInstance!.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{CurrentInstance.Path} has no {typeof(T).Name}");
    }

    /// <summary>Builds and makes an instance ahead of its showing, so that showing it later costs little.</summary>
    public void Prepare(ITemplate<SceneNode> template)
    {
        if ((template == CurrentTemplate && CurrentInstance.IsAlive()) || _instances.GetValueOrDefault(template).IsAlive())
        {
            return;
        }

        var instance = GetTemplateInstance(template);
        instance.SetActive(true);
        instance.SetActive(false);
    }

    public SceneObject GetTemplateInstance(ITemplate<SceneNode> template)
    {
        if (CurrentTemplate is not null && CurrentInstance is not null)
        {
            _instances.TryAdd(CurrentTemplate, CurrentInstance);
        }

        if (_instances.GetValueOrDefault(template) is { } known && known.IsAlive())
        {
            return known;
        }

        var instance = template.Build().Transform.SceneObject;
        if (!string.IsNullOrEmpty(ForcedInstanceName))
        {
            instance.Name = ForcedInstanceName;
        }

        return _instances[template] = instance.PlaceIn(Transform);
    }
}
