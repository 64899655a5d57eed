/*
 * Ties each avatar type to a sprite id instead of a picture, so that the same portrait can look
 * different in another mode. SpritesOf supplies a theme's pictures for these ids, and Portrait
 * builds an image with a switcher set to one of them. Chosen and Choice both start from Portrait.
 */
using Quor.CustomUI.Switches;

namespace Dudedu.Content.Profile;

/// <summary>The player's portraits, which a theme may draw in its own way.</summary>
public static class Avatars
{
    /// <summary>
    /// The name is also the name of the art: SpritesOf asks the theme for it, so a new name needs
    /// art of that name.
    /// </summary>
    private static readonly GameModeSpriteID Male = new() { Name = "avatar-male" };
    private static readonly GameModeSpriteID Female = new() { Name = "avatar-female" };

    /// <summary>
    /// Must stay below the two ids: static initialisers run in the order of the text, and above
    /// them it would store nulls.
    /// </summary>
    public static AvatarDefinitions Definitions { get; } =
        new() { Avatars = [new(AvatarType.Male, Male), new(AvatarType.Female, Female)] };

    public static IEnumerable<GameModeSpriteDefinition> SpritesOf(Theme theme) =>
        Definitions.Avatars.Select(avatar => new GameModeSpriteDefinition(avatar.SpriteID, theme.Art(avatar.SpriteID.Name)));

    /// <summary>The portrait that the player has chosen.</summary>
    public static Image Chosen(float size)
    {
        // The male portrait is a starting value. The display gets the switcher that Portrait has
        // already put on the picture.
        var picture = Portrait(AvatarType.Male, size);
        return picture.And(
            new PlayerAvatarDisplay { AvatarDefinitions = Definitions, Display = picture.Require<GameModeSpriteSwitcher>() });
    }

    /// <summary>A portrait to tap, ticked while it is the chosen one.</summary>
    public static Button Choice(AvatarType type, float size)
    {
        var tick = Icon(Icons.Check, size * 0.46f).Named("Chosen").Pinned(1, 0, -12, 16);
        var toggle = new ToggleSceneObject { OnSceneObject = tick };
        return Tappable(Portrait(type, size).Holding(tick)).Named($"{type}Avatar")
            .And(toggle, new PlayerAvatarSelectButton { Type = type, Toggles = [toggle] });
    }

    private static Image Portrait(AvatarType type, float size) =>
        Icon(null, size).Named("Avatar").And(new GameModeSpriteSwitcher { SpriteID = Definitions.GetAvatar(type).SpriteID });
}
