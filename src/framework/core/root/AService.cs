namespace Quor.Core;

/// <summary>A component that is the service of type <typeparamref name="T"/> for as long as it lives.</summary>
public abstract class AService<T> : Component
{
    protected override void OnCreate() => AGame.RegisterService(typeof(T), this);

    protected override void OnDestroy() => AGame.UnregisterService(typeof(T), this);
}
