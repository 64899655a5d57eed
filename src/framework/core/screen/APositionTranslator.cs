using Quor.Core;
using Quor.Core.ExtensionMethods;

namespace Quor.Utils.PositionTranslator;

/// <summary>Converts points between the world, the screen and the viewport, which runs from 0 to 1; z passes through.</summary>
public interface IPositionTranslator
{
    Vector3 WorldToViewport(Vector3 point);

    Vector3 ViewportToWorld(Vector3 point);

    Vector3 WorldToScreen(Vector3 point);

    Vector3 ScreenToWorld(Vector3 point);
}

/// <summary>A translator that looks through a camera, giving zero without one, and can be a service under its own type.</summary>
public abstract class APositionTranslator : Component, IPositionTranslator
{
    private bool _isAlive;

    public bool RegisterAsService
    {
        get;
        set
        {
            field = value;
            UpdateRegistration();
        }
    }

    protected abstract Camera? ViewCamera { get; }

    public void SetRegisterAsService(bool value) => RegisterAsService = value;

    public Vector3 WorldToViewport(Vector3 point) => ViewCamera?.WorldToViewport(point).XYZ(point.Z) ?? default;

    public virtual Vector3 ViewportToWorld(Vector3 point) => ViewCamera?.ViewportToWorld(point.XY()).WithZ(point.Z) ?? default;

    public Vector3 WorldToScreen(Vector3 point) => ViewCamera?.WorldToScreen(point).XYZ(point.Z) ?? default;

    public virtual Vector3 ScreenToWorld(Vector3 point) => ViewCamera?.ScreenToWorld(point.XY()).WithZ(point.Z) ?? default;

    protected override void OnCreate()
    {
        _isAlive = true;
        UpdateRegistration();
    }

    protected override void OnDestroy()
    {
        _isAlive = false;
        UpdateRegistration();
    }

    private void UpdateRegistration()
    {
        if (!RegisterAsService || !_isAlive)
        {
            AGame.UnregisterService(GetType(), this);
        }
        else if (!AGame.IsServiceRegisteredWith(GetType(), this))
        {
            AGame.RegisterService(GetType(), this);
        }
    }
}
