namespace Assets.Scripts.Core.Looks;

/// <summary>The look of one unit level in one theme.</summary>
public abstract class AUnitSkinDefinition
{
    /// <summary>The level's number, from 1.</summary>
    public int Number { get; set; }

    public string DisplayName { get; set; } = "";

    /// <summary>The flat picture for slots, boxes, shops and windows.</summary>
    public abstract Sprite? SpriteFront { get; set; }

    /// <summary>The flat picture for the track: from above, heading right.</summary>
    public abstract Sprite? SpriteTop { get; set; }

    public virtual Color GetTurboTrailColor() => Color.White;
}

/// <summary>A look that is the same picture in a slot and on the track.</summary>
public abstract class ASingleSpriteSkinDefinition : AUnitSkinDefinition
{
    public Sprite? Prerender { get; set; }

    public sealed override Sprite? SpriteFront { get => Prerender; set => Prerender = value; }

    public sealed override Sprite? SpriteTop { get => Prerender; set => Prerender = value; }
}

/// <summary>A look that is assembled from parts, some of which it may lack.</summary>
public abstract class AVehicleSkinDefinition<TPartType> : AUnitSkinDefinition where TPartType : struct, Enum
{
    public abstract bool HasPart(TPartType type);
}
