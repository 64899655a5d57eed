namespace Assets.Scripts.Core.Skins;

/// <summary>Gives an image the picture that the skin has for an id.</summary>
public sealed class GameModeSpriteSwitcher : AGameModeElementSwitcher<Image>
{
    public GameModeSpriteID? SpriteID { get; set; }

    protected override void Apply(Image target, AGameModeSkin skin)
    {
        if (Enabled && SpriteID is not null && skin.GameModeSpritesDict.TryGetValue(SpriteID, out var sprite))
        {
            target.Sprite = sprite;
        }
    }
}

/// <summary>A state preset that points a sprite switcher at another id.</summary>
public sealed class GameModeSpriteSwitcherSpriteIDPreset(GameModeSpriteID id)
    : AStateValuePreset<GameModeSpriteSwitcher, GameModeSpriteID>(id)
{
    public override void ApplyTo(GameModeSpriteSwitcher target)
    {
        target.SpriteID = PresetState;
        target.ApplyCurrentSkin();
    }
}
