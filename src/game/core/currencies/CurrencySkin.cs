/*
 * Keeps the colours and pictures of one currency and picks a picture by SpriteSize. Pictures are
 * optional, and one that is not set comes back as null, so the caller chooses the fallback.
 */
namespace Assets.Scripts.Core.Currencies;

public enum SpriteSize
{
    Small,
    Normal,
    Large,
    Huge,
    Outline,
    RewardMinor,
    RewardMajor,
}

/// <summary>The look of one currency.</summary>
public sealed class CurrencySkin : DataAsset
{
    public Color TextColor { get; init; } = Color.White;
    public Color BackgroundColor { get; init; } = Color.White;
    public Sprite? SmallSprite { get; init; }
    public Sprite? NormalSprite { get; init; }
    public Sprite? LargeSprite { get; init; }
    public Sprite? RewardSpriteMinor { get; init; }
    public Sprite? HugeSprite { get; init; }
    public Sprite? OutlineSprite { get; init; }
    public Texture? ParticleTexture { get; init; }
    public Sprite? RewardSpriteMajor { get; init; }

    /// <summary>
    /// A new SpriteSize needs an arm here, or asking for it throws instead of giving null as an
    /// unset picture does.
    /// </summary>
    public Sprite? GetSprite(SpriteSize size) => size switch
    {
        SpriteSize.Small => SmallSprite,
        SpriteSize.Normal => NormalSprite,
        SpriteSize.Large => LargeSprite,
        SpriteSize.Huge => HugeSprite,
        SpriteSize.Outline => OutlineSprite,
        SpriteSize.RewardMinor => RewardSpriteMinor,
        SpriteSize.RewardMajor => RewardSpriteMajor,
        _ => throw new ArgumentOutOfRangeException(nameof(size)),
    };
}
