namespace Assets.Scripts.Core.Data;

/// <summary>A set of pictures that several components share.</summary>
public sealed class SpriteList : DataAsset
{
    public Sprite[] Sprites { get; init; } = [];
}
