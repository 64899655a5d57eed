namespace Assets.Scripts.Core.Looks;

/// <summary>A dish that is stacked from layers, the lowest first.</summary>
public abstract class AFoodSkinDefinition : ASingleSpriteSkinDefinition
{
    public IReadOnlyList<ITemplate<FoodLayer>?> Layers { get; init; } = [];
}

/// <summary>Layers in a bun, with a flag on top and a paper plate below.</summary>
public sealed class BurgerSkinDefinition : AFoodSkinDefinition
{
    public BurgerBunType? Bun { get; init; }
    public float Scale { get; init; } = 1;
    public Sprite? BunSprinkles { get; init; }

    /// <summary>Otherwise the sprinkles take the colour of the bun.</summary>
    public bool OverrideSprinklesColor { get; init; }

    public UnitMaterial SprinklesColor { get; init; } = new();
    public UnitMaterial FlagColor { get; init; } = new();
    public Sprite? PaperPlateDetail { get; init; }
    public UnitMaterial PaperPlateDetailColor { get; init; } = new();
    public UnitMaterial BunMaterial { get; init; } = new();

    /// <summary>Of the face and the hands.</summary>
    public Color OutlinesColor { get; init; } = Color.Black;

    public override Color GetTurboTrailColor() => FlagColor.Color;
}

public sealed class BurgerBunType : DataAsset
{
    public Sprite? TopBun { get; init; }
    public Sprite? BottomBun { get; init; }
}
