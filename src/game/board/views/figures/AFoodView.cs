namespace Assets.Scripts.Board.Views;

/// <summary>A dish whose layers come from the pool.</summary>
public abstract class AFoodView : AUnitView
{
    public required Transform ContentLayersParent { get; init; }
    public List<FoodLayer> ContentLayers { get; } = [];
    public Label? LevelNumber { get; init; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is not AFoodSkinDefinition food)
        {
            return;
        }

        ClearContentLayers();
        foreach (var layer in food.Layers.OfType<ITemplate<FoodLayer>>())
        {
            ContentLayers.Add(TakeInstance(layer, ContentLayersParent));
        }

        LevelNumber?.Text = $"{food.Number}";
    }

    public override void SkipAllAnimations()
    {
        base.SkipAllAnimations();
        ContentLayers.ForEach(static layer => layer.SkipAttachAnim());
    }

    public void ClearContentLayers()
    {
        for (var i = ContentLayers.Count - 1; i >= 0; i--)
        {
            ReturnInstance(ContentLayers[i]);
        }

        ContentLayers.Clear();
    }
}
