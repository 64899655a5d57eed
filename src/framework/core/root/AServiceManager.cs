namespace Quor.Core;

/// <summary>A service component that can move under the game root to outlive its scene.</summary>
public abstract class AServiceManager<T> : Component
{
    /// <summary>Whether it registers itself at all.</summary>
    public bool RegInGlobalManager { get; set; } = true;

    /// <summary>Whether its object becomes a child of the game root when it registers.</summary>
    public bool MoveUnderGlobalManager { get; set; } = true;

    protected virtual Type ServiceType => typeof(T);

    public virtual void RegisterAsService() => AGame.RegisterService(ServiceType, this);

    public virtual void UnRegisterService() => AGame.UnregisterService(ServiceType, this);

    protected override void OnCreate()
    {
        if (!RegInGlobalManager)
        {
            return;
        }

        if (MoveUnderGlobalManager && AGame.Instance is { } root && root.SceneObject != SceneObject)
        {
            Transform.SetParent(root.Transform, true);
        }

        RegisterAsService();
    }

    protected override void OnDestroy() => UnRegisterService();
}
