/*
 * Turns a menu row into a skin and keeps the drawings that burgers are made of. Stock runs once,
 * when the class is first used, and gives each filling id a thickness and a template. Stack looks
 * the ids of a row up there, adds the thicknesses to find the scale and picks the buns, sprinkles
 * and plate. Layer holds what a filling does when it is thrown on: fly in from one side, land and
 * shed crumbs.
 */
namespace Dudedu.Content.Theming;

/// <summary>Keeps the buns and fillings, and turns a line of the menu into a look.</summary>
/// <remarks>Each is drawn standing on its origin; what hangs lower drips over the layer beneath.</remarks>
public static class Pantry
{
    private const string Folder = "themes/burgers";

    /// <summary>Fillings at least this thick shake the burger when they land.</summary>
    private const float HeavyThickness = 16;

    /// <summary>The height that a burger may have with its buns; a taller one is drawn smaller.</summary>
    private const float Headroom = 154;

    /// <summary>
    /// Headroom less this leaves 70 for the fillings before a burger has to shrink.
    /// </summary>
    private const float BunsHeight = 84;
    private const float LargestScale = 1;

    private static readonly Blueprint Fillings = new($"{Folder}/fillings");

    /// <summary>
    /// An id may stand on one shelf only. A second entry makes ToDictionary throw while the class
    /// is being set up, and then no burger can be made.
    /// </summary>
    private static readonly Dictionary<string, (float Thickness, Template<FoodLayer> Template)> Shelves = Stock(
        (23, "steak"),
        (19, "patty veggie chicken fish gold-patty"),
        (16, "lobster"),
        (14, "toast rainbow cream berries rings mushrooms shrimps gems fries"),
        (11, "tomato pineapple avocado chillies"),
        (9, "lettuce slaw pickles onion bacon egg"),
        (6, "cheese swiss ketchup mustard chocolate slime"));

    public static Blueprint Buns { get; } = new($"{Folder}/buns");

    public static Blueprint Plate { get; } = new($"{Folder}/plate");

    public static Blueprint Trimmings { get; } = new($"{Folder}/trimmings");

    public static BurgerSkinDefinition Stack(BurgerRow row)
    {
        // An id that is on no shelf throws here. Repeated ids get the same template, and their
        // thickness counts each time.
        var fillings = row.Fillings.Split(' ').Select(id => Shelves[id]).ToList();
        var bun = row.Bun.Paint ?? Paints.Cream;
        // Triple Decker has fillings of 95, so its scale is 154 / (84 + 95), about 0.86. Plain
        // Jane would get 154 / 103, about 1.5, and is held at 1.
        return new BurgerSkinDefinition
        {
            DisplayName = row.Name,
            Layers = [.. fillings.Select(filling => filling.Template)],
            Scale = Math.Min(LargestScale, Headroom / (BunsHeight + fillings.Sum(filling => filling.Thickness))),
            Bun = new BurgerBunType
            {
                TopBun = Buns.Layer(row.Bun.Part),
                BottomBun = Buns.Layer(row.Bun.Part is "loaf" or "waffle" ? "square-base" : "round-base"),
            },
            BunMaterial = bun,
            BunSprinkles = row.Sprinkles is { } sprinkles ? Buns.Layer(sprinkles.Part) : null,
            OverrideSprinklesColor = row.Sprinkles?.Paint is not null,
            SprinklesColor = row.Sprinkles?.Paint ?? bun,
            FlagColor = row.Flag,
            PaperPlateDetail = row.PlateTrim is { } trim ? Plate.Layer(trim.Part) : null,
            PaperPlateDetailColor = row.PlateTrim?.Paint ?? row.Flag,
            OutlinesColor = Palette.Navy,
        };
    }

    private static Dictionary<string, (float, Template<FoodLayer>)> Stock(params (float Thickness, string Ids)[] shelves) =>
        shelves.SelectMany(shelf => shelf.Ids.Split(' ').Select(id => (id, shelf.Thickness)))
            .ToDictionary(filling => filling.id, filling => (filling.Thickness, Layer(filling.id, filling.Thickness)));

    private static Template<FoodLayer> Layer(string id, float thickness) => new(() =>
    {
        const float Flight = 0.24f;
        // Lobster at 16 just counts as heavy, toast at 14 does not. Heavy fillings also wait 0.1
        // longer.
        var isHeavy = thickness >= HeavyThickness;
        var (picture, crumbs) = (Fillings.Picture(id)!, BuildMotion.Sparks(70));
        var layer = new FoodLayer
        {
            Thickness = thickness,
            IsHeavyImpact = isHeavy,
            AdditionalAttachDelay = isHeavy ? 0.1f : 0,
            AttachSound = SoundClip.Load("effects/toss-food"),
            HiddenOnSkip = [crumbs],
        };
        // Set after the layer is made, because the Toss clips call its OnImpact.
        layer.Animator = new Animator(animator =>
        {
            animator.State("Away", new Clip().Scale(picture, (0, 0f)))
                .To("FromLeft").On("AttachLeft").To("FromRight").On("AttachRight");
            animator.State("FromLeft", Toss(-1));
            animator.State("FromRight", Toss(1));
        });
        return layer.Named(id).And(layer.Animator).Holding(picture, crumbs);

        // The side is -1 for left and 1 for right and mirrors both path and tilt. From the left
        // the filling starts at (-260, 50), is at (-24, 22) by 0.168 and lands at 0.24, where
        // impact and crumbs go off and the squash begins.
        Clip Toss(float side) => new Clip()
            .Move(picture, (0, new Vector2(260 * side, 50)), (Flight * 0.7f, new Vector2(24 * side, 22), Ease.Linear),
                (Flight, Vector2.Zero, Ease.InQuad))
            .Rotate(picture, (0, 28 * side), (Flight, 0))
            .Scale(picture, (Flight, Vector2.One), (Flight + 0.06f, new Vector2(1.12f, 0.8f)), (Flight + 0.2f, Vector2.One))
            .Call(Flight, layer.OnImpact).Call(Flight, () => crumbs.Emit(8));
    });
}
