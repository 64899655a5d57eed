namespace Quor.Presets;

/// <summary>Marks an asset that holds one shared piece of a look.</summary>
public interface ISingleStylePreset;

/// <summary>A colour that several things share.</summary>
public sealed class ColorStylePreset : DataAsset, ISingleStylePreset
{
    public Color Color { get; set; }
}

/// <summary>A sprite that several things share.</summary>
public sealed class SpriteStylePreset : DataAsset, ISingleStylePreset
{
    public Sprite? Sprite { get; set; }
}
