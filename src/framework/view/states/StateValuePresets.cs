using Quor.Presets;
using Quor.StateControls.Toggle;

namespace Quor.StateControls.StateChange.StateValuePresets;

/// <summary>Plays an animator's state.</summary>
public sealed class AnimatorPlayPreset(string state) : AStateValuePreset<Animator, string>(state)
{
    public override void ApplyTo(Animator targetObject) => targetObject.Play(PresetState);
}

/// <summary>Enables or disables a component.</summary>
public sealed class BehaviourEnabledPreset(bool enabled) : AStateValuePreset<Component, bool>(enabled)
{
    public override void ApplyTo(Component targetObject) => targetObject.Enabled = PresetState;
}

/// <summary>Sets a canvas group's alpha.</summary>
public sealed class CanvasGroupAlphaPreset(float alpha) : AStateValuePreset<CanvasGroup, float>(alpha)
{
    public override void ApplyTo(CanvasGroup targetObject) => targetObject.Alpha = PresetState;
}

/// <summary>Activates or deactivates an object; the target must be the object itself, not one of its components.</summary>
public sealed class SceneObjectActivePreset(bool active) : AStateValuePreset<SceneObject, bool>(active)
{
    public override void ApplyTo(SceneObject targetObject) => targetObject.SetActive(PresetState);
}

/// <summary>Colours a graphic.</summary>
public sealed class GraphicColorPreset(Color color) : AStateValuePreset<Graphic, Color>(color)
{
    public override void ApplyTo(Graphic targetObject) => targetObject.Color = PresetState;
}

/// <summary>Gives a graphic a material.</summary>
public sealed class GraphicMaterialPreset(Material? material) : AStateValuePreset<Graphic, Material?>(material)
{
    public override void ApplyTo(Graphic targetObject) => targetObject.Material = PresetState;
}

/// <summary>Colours a graphic with a shared style.</summary>
public sealed class GraphicStyleColorPreset(ColorStylePreset? style) : AStateValuePreset<Graphic, ColorStylePreset?>(style)
{
    public override void ApplyTo(Graphic targetObject) => targetObject.Color = PresetState?.Color ?? targetObject.Color;
}

/// <summary>Gives an image a sprite.</summary>
public sealed class ImageSpritePreset(Sprite? sprite) : AStateValuePreset<Image, Sprite?>(sprite)
{
    public override void ApplyTo(Image targetObject) => targetObject.Sprite = PresetState;
}

/// <summary>Lets a control answer the pointer, or not.</summary>
public sealed class SelectableInteractablePreset(bool interactable) : AStateValuePreset<Selectable, bool>(interactable)
{
    public override void ApplyTo(Selectable targetObject) => targetObject.Interactable = PresetState;
}

/// <summary>Applies another look; nothing guards against a cycle of them.</summary>
public sealed class StatePresetApply : AStateValuePreset<StatePresetBehaviour>
{
    public override void ApplyTo(StatePresetBehaviour targetObject) => targetObject.Apply();
}

/// <summary>Turns a toggle on or off.</summary>
public sealed class ToggleableStatePreset(bool state) : AStateValuePreset<AToggleableBehaviour, bool>(state)
{
    public override void ApplyTo(AToggleableBehaviour targetObject) => targetObject.State = PresetState;
}

/// <summary>Moves a transform.</summary>
public sealed class TransformPositionPreset(Vector3 position) : AStateValuePreset<Transform, Vector3>(position)
{
    /// <summary>Whether the position is the parent's rather than the world's.</summary>
    public bool SetLocal { get; init; }

    public override void ApplyTo(Transform targetObject)
    {
        if (SetLocal)
        {
            targetObject.LocalPosition = PresetState;
        }
        else
        {
            targetObject.Position = PresetState;
        }
    }
}

/// <summary>Turns a transform to angles in degrees.</summary>
public sealed class TransformRotationPreset(Vector3 degrees) : AStateValuePreset<Transform, Vector3>(degrees)
{
    /// <summary>Whether the angles are measured against the parent rather than the world.</summary>
    public bool SetLocal { get; init; }

    public override void ApplyTo(Transform targetObject)
    {
        if (SetLocal)
        {
            targetObject.LocalEuler = PresetState;
        }
        else
        {
            targetObject.Euler = PresetState;
        }
    }
}

/// <summary>Sets a transform's local scale.</summary>
public sealed class TransformScalePreset(Vector3 scale) : AStateValuePreset<Transform, Vector3>(scale)
{
    public override void ApplyTo(Transform targetObject) => targetObject.LocalScale = PresetState;
}
