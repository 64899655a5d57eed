/*
 * Translates a footballer's row into the sprites and colours of a puppet skin, using drawings of
 * heads, jerseys, jersey patterns and arms. Dress asks each drawing which of the row's parts it
 * knows, so a part needs no label saying where it belongs. Heads and hands are composed and
 * painted per player, while jerseys, sleeves and gloves are plain layers handed over with a
 * separate colour. Footballer builds its figure from the same drawings and sizes, which keeps skin
 * and skeleton aligned.
 */
namespace Dudedu.Content.Theming;

/// <summary>Turns a line of the footballers' table into a look.</summary>
/// <remarks>Every drawing is centred on its joint. Hair that also falls behind the head has a second part, NAME-back.</remarks>
public static class ChangingRoom
{
    private const string Folder = "themes/football";

    private static readonly Blueprint Heads = new($"{Folder}/heads");
    private static readonly Blueprint Patterns = new($"{Folder}/patterns");

    public static Blueprint Jerseys { get; } = new($"{Folder}/jerseys");

    public static Blueprint Arm { get; } = new($"{Folder}/arm");

    public static Blueprint Leg { get; } = new($"{Folder}/leg");

    /// <summary>
    /// The figure's empty head image takes this size, so the head sprite made in Dress fills it
    /// without being stretched.
    /// </summary>
    public static Vector2 HeadSize => Heads.Size;

    public static PuppetSkinDefinition Dress(FootballerRow row)
    {
        // Single throws unless exactly one of the row's parts is found among the patterns, so each
        // row needs one pattern, no more and no less.
        var pattern = row.Parts.Single(fitting => Patterns.Has(fitting.Part));
        // Both are optional. A player without one gets a null sprite below, and the colour then
        // falls back to the jersey's.
        var (sleeve, gloves) = (Worn(Arm, "sleeve-details"), Worn(Arm, "gloves"));
        return new PuppetSkinDefinition
        {
            DisplayName = row.Name,
            HeadSprite = Art.Sprite($"{Folder}/heads/{row.Name}", Heads.Size, () => Head(row)),
            HandSprite = Art.Sprite($"{Folder}/hands/{row.Name}", Arm.Size, () => Painted(Arm, "hand", row.Skin)),
            JerseySprite = Jerseys.Layer(Worn(Jerseys, "cuts").Part ?? "shirt"),
            JerseyColor = row.Jersey,
            JerseyDetailSprite = Jerseys.Fitted(Patterns, pattern.Part, "shorts"),
            JerseyDetailColor = pattern.Paint ?? row.Jersey,
            SleeveDetailSprite = sleeve.Part is null ? null : Arm.Layer(sleeve.Part),
            SleeveDetailColor = sleeve.Paint ?? row.Jersey,
            GloveSprite = gloves.Part is null ? null : Arm.Layer(gloves.Part),
            GloveColor = gloves.Paint ?? row.Jersey,
        };

        // Takes the first part of the row that the drawing knows and files under this group.
        // Without a match the result has a null Part, which the callers turn into the plain shirt
        // or into no sprite.
        Fitting Worn(Blueprint drawing, string kind) =>
            row.Parts.FirstOrDefault(fitting => drawing.Has(fitting.Part) && drawing.GroupOf(fitting.Part) == kind);
    }

    private static SceneObject Head(FootballerRow row)
    {
        var parts = row.Parts.Where(fitting => Heads.Has(fitting.Part)).ToList();
        // The copy made by "with" keeps the paint, so the half of the hair behind the head matches
        // the half in front. Parts without a -back layer drop out here.
        var behind = parts.Select(part => part with { Part = $"{part.Part}-back" }).Where(part => Heads.Has(part.Part));
        // The order is the drawing order: back hair, then the bare head, then the listed parts
        // over it.
        Fitting[] layers = [.. behind, "skin", .. parts];
        // A part listed without a paint, such as a smile, takes the colour of the skin.
        return Box(Heads.Size.X, Heads.Size.Y, [.. layers.Select(layer => Painted(Heads, layer.Part, layer.Paint ?? row.Skin))]);
    }

    private static Image Painted(Blueprint drawing, string layer, UnitMaterial paint)
    {
        var image = drawing.Image(layer);
        image.Paint(paint);
        return image;
    }
}
