/*
 * Joins the tuned settings of a currency with a skin that can be swapped while the game runs. The
 * settings are opted in to JSON and can be set only at creation, while the skin sits in a private
 * field that JSON leaves out. Colours, sprites and the particle texture are looked up in that skin
 * at each read, so a call to OverrideSkin shows at the next read and nobody is notified of it.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Core.Currencies;

public enum CurrencyFlyInType
{
    None,
    Single,
    Particles,
}

/// <summary>The currencies that a store knows.</summary>
public sealed class CurrencyDefinitions : DataAsset
{
    public List<CurrencyDefinition> List { get; init; } = [];
}

/// <summary>How one currency starts out and how it is shown.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CurrencyDefinition
{
    private CurrencySkin? _currencySkin;

    [JsonProperty] public CurrencyID ID { get; init; }

    /// <summary>Given when the save has no entry for the currency.</summary>
    [JsonProperty] public long DefaultValue { get; init; }

    [JsonProperty] public bool OverrideFromRemoteConfig { get; init; }
    [JsonProperty] public string? RemoteConfigID { get; init; }

    /// <summary>Large amounts are shown in short notation.</summary>
    [JsonProperty] public bool ConvertCurrency { get; init; }

    [JsonProperty] public CurrencyFlyInType FlyInType { get; init; }
    [JsonProperty] public bool DisplayInBar { get; init; }

    /// <summary>
    /// Before a skin is set this is the default Color value, not the white that a skin itself
    /// starts with.
    /// </summary>
    public Color TextColor => _currencySkin?.TextColor ?? default;
    public Color BackgroundColor => _currencySkin?.BackgroundColor ?? default;
    public Sprite? SmallSprite => GetSprite(SpriteSize.Small);
    public Sprite? NormalSprite => GetSprite(SpriteSize.Normal);
    public Sprite? LargeSprite => GetSprite(SpriteSize.Large);
    public Sprite? HugeSprite => GetSprite(SpriteSize.Huge);
    public Sprite? OutlineSprite => GetSprite(SpriteSize.Outline);
    public Sprite? RewardMinorSprite => GetSprite(SpriteSize.RewardMinor);
    public Sprite? RewardMajorSprite => GetSprite(SpriteSize.RewardMajor);
    public Texture? ParticleTexture => _currencySkin?.ParticleTexture;

    public Sprite? GetSprite(SpriteSize size) => _currencySkin?.GetSprite(size);

    /// <summary>
    /// Null is accepted and takes the look away again: sprites read as null and colours as default.
    /// </summary>
    public void OverrideSkin(CurrencySkin? skin) => _currencySkin = skin;
}
