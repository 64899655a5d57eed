/*
 * Draws the avatar whose type is saved in SaveData.App.AvatarType: GetAvatar turns the type into a
 * sprite ID, and the switcher then applies the current skin to it. The display refreshes when
 * shown, and on each EventAvatarChanged until it is hidden.
 */
namespace Assets.Scripts.Windows.Profile;

/// <summary>Shows the chosen avatar as the current skin draws it.</summary>
public sealed class PlayerAvatarDisplay : AViewBehaviour
{
    public required AvatarDefinitions AvatarDefinitions { get; init; }

    public required GameModeSpriteSwitcher Display { get; init; }

    public void UpdateAvatarSprite()
    {
        Display.SpriteID = AvatarDefinitions.GetAvatar(SaveData.App.AvatarType).SpriteID;
        Display.ApplyCurrentSkin();
    }

    protected override void OnShow()
    {
        UpdateAvatarSprite();
        DudeduGame.EventAggregator?.Register<EventAvatarChanged>(OnAvatarChanged);
    }

    protected override void OnHide() => DudeduGame.EventAggregator?.Unregister<EventAvatarChanged>(OnAvatarChanged);

    private void OnAvatarChanged(EventAvatarChanged change) => UpdateAvatarSprite();
}

/// <summary>The avatars that the player can choose from.</summary>
public sealed class AvatarDefinitions : DataAsset
{
    public required IReadOnlyList<AvatarDefinition> Avatars { get; init; }

    /// <summary>
    /// A type that is not listed falls back to the first avatar, so the list needs at least one
    /// entry; Avatars[0] throws on an empty one.
    /// </summary>
    public AvatarDefinition GetAvatar(AvatarType type) => Avatars.FirstOrDefault(avatar => avatar.Type == type) ?? Avatars[0];
}

public sealed record AvatarDefinition(AvatarType Type, GameModeSpriteID SpriteID);
