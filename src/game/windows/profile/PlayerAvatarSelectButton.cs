/*
 * Saves its own avatar type when clicked, and sets its toggles by comparing that type with the
 * saved one. The click handler leaves the toggles alone: they follow EventAvatarChanged, so the
 * button that loses the choice updates in the same way as the one that gains it.
 */
using Quor.CustomUI.Switches;

namespace Assets.Scripts.Windows.Profile;

/// <summary>Chooses one avatar, and shows whether it is the chosen one.</summary>
public sealed class PlayerAvatarSelectButton : SingleButtonViewBehaviour
{
    public AvatarType Type { get; init; }

    public IReadOnlyList<AToggleable> Toggles { get; init; } = [];

    public void UpdateSelectedState()
    {
        foreach (var toggle in Toggles)
        {
            toggle.State = Type == SaveData.App.AvatarType;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        DudeduGame.EventAggregator?.Register<EventAvatarChanged>(OnAvatarChanged);
        // Catches up with a choice made while the button was hidden and not listening.
        UpdateSelectedState();
    }

    protected override void OnHide()
    {
        base.OnHide();
        DudeduGame.EventAggregator?.Unregister<EventAvatarChanged>(OnAvatarChanged);
    }

    protected override void OnButtonClicked() => SaveData.App.AvatarType = Type;

    private void OnAvatarChanged(EventAvatarChanged change) => UpdateSelectedState();
}
