/*
 * Builds a dish by stacking layer instances upwards, each placed at the summed thickness of those
 * below. ApplySkin returns the old layers before taking new ones, while a skin that is not food
 * leaves the present stack alone.
 */
namespace Assets.Scripts.Board.Views;

/// <summary>A dish whose layers come from the pool.</summary>
public abstract class AFoodView : AUnitView
{
    public required Transform ContentLayersParent { get; init; }
    public List<FoodLayer> ContentLayers { get; } = [];
    public Label? LevelNumber { get; init; }

    /// <summary>Is raised above its parent by the height of all the layers.</summary>
    public Transform? Topping { get; init; }

    public override void ApplySkin(AUnitSkinDefinition? skin, Sprite? numberSprite)
    {
        if (skin is not AFoodSkinDefinition food)
        {
            return;
        }

        ClearContentLayers();
        var height = 0f;
        // OfType drops null entries. Layers of thickness 10 and 6 lie at heights 0 and 10, and the
        // topping ends up at 16.
        foreach (var template in food.Layers.OfType<ITemplate<FoodLayer>>())
        {
            var layer = TakeInstance(template, ContentLayersParent).At(0, height);
            ContentLayers.Add(layer);
            height += layer.Thickness;
        }

        Topping?.LocalPosition = new Vector3(0, height, 0);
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

        // Returned instances may be handed to another view, so the list must not keep them.
        ContentLayers.Clear();
    }
}
