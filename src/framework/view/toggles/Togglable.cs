/*
 * Applies one state to an object in a fixed order: visibility first, then sprite, then colour,
 * with the last two skipped if the visibility change hides the target. Setting Target caches its
 * image and label, and later updates work on those.
 */
using Quor.Presets;

namespace Quor.StateControls.Toggle;

public enum VisibilityChange
{
    Ignore = 0,

    /// <summary>Switches the whole object on.</summary>
    Activate = 1,
    Deactivate = 2,

    /// <summary>Switches only the object's image and label on.</summary>
    Enable = 3,
    Disable = 4,
}

/// <summary>The on and off looks of one object in a <see cref="ToggleList"/>.</summary>
public struct Togglable : IToggleable
{
    private Image? _targetImage;
    private Label? _targetText;
    private bool _state;

    public SceneObject? Target
    {
        readonly get;
        // Image and label are looked up only here, so components added later are missed until
        // Target is set again; null clears both.
        set => (field, _targetImage, _targetText) = (value, value?.Get<Image>(), value?.Get<Label>());
    }

    public bool ChangeVisibility { get; set; }

    public VisibilityChange OnStateSet { get; set; }

    public VisibilityChange OffStateSet { get; set; }

    public bool ChangeSprite { get; set; }

    public SpriteStylePreset? OnSprite { get; set; }

    public SpriteStylePreset? OffSprite { get; set; }

    public bool ChangeColor { get; set; }

    public ColorStylePreset? OnColor { get; set; }

    public ColorStylePreset? OffColor { get; set; }

    public bool State
    {
        readonly get => _state;
        set => SetState(value);
    }

    /// <summary>
    /// This is a struct: calling it on a copy restyles the shared target, but the stored value
    /// keeps its old state.
    /// </summary>
    public void SetState(bool state)
    {
        _state = state;
        UpdateState();
    }

    public readonly void UpdateState()
    {
        // With ChangeVisibility off, SetVisibleState is not called and the styles apply regardless
        // of whether the target is visible.
        if (ChangeVisibility && !SetVisibleState(_state ? OnStateSet : OffStateSet))
        {
            return;
        }

        if (ChangeSprite && (_state ? OnSprite : OffSprite) is { } spriteStyle)
        {
            _targetImage?.Sprite = spriteStyle.Sprite;
        }

        if (ChangeColor && (_state ? OnColor : OffColor) is { } colorStyle)
        {
            // One style colours both image and label; a missing style leaves both as they are.
            _targetImage?.Color = colorStyle.Color;
            _targetText?.Color = colorStyle.Color;
        }
    }

    /// <summary>Makes the change and tells whether the target counts as visible after it.</summary>
    public readonly bool SetVisibleState(VisibilityChange change)
    {
        // Ignore, Activate and Enable give true, so Ignore still lets the styles through. The
        // result comes from the requested change alone, not from the target's actual visibility.
        var visible = change is not (VisibilityChange.Deactivate or VisibilityChange.Disable);
        switch (change)
        {
            case VisibilityChange.Ignore:
                break;
            case VisibilityChange.Activate or VisibilityChange.Deactivate:
                Target?.SetActive(visible);
                break;
            case VisibilityChange.Enable or VisibilityChange.Disable:
                _targetImage?.Enabled = visible;
                _targetText?.Enabled = visible;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change));
        }

        return visible;
    }
}
