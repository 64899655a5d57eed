/*
 * Makes skin definitions from rows of cars. Assemble finds or makes the body of each row, has the
 * caller's factory create a definition for it, and lets Fit add the wheels, attachments and layers
 * that the row lists. Bodies are kept by name, so cars with the same body share one
 * CarBuildDefinition, and a change to it for one car would show in the others.
 */
namespace Dudedu.Content.Units;

/// <summary>Turns a table of cars into looks, from the drawings in a theme's art folder.</summary>
/// <remarks>
/// A body is bodies/NAME.svg and bodies/NAME-top.svg. Parts are in parts.svg (groups "front", "back", "details" and "cargo") and,
/// if they show from above, in parts-top.svg; wheels.svg has "tyres" and "rims". What a theme lacks it takes from the cars.
/// </remarks>
public sealed class Garage(Theme theme)
{
    private const string UsualTyre = "road";

    private readonly Dictionary<string, Body> _bodies = [];

    /// <summary>The kind of view that shows a body from the side.</summary>
    public Func<CarViewInSlot> NewSideView { get; init; } = () => new CarViewInSlot();

    /// <summary>
    /// Called for each new view on the track. A truck or neon view gets its extra images in
    /// CarViews.FromAbove.
    /// </summary>
    public Func<CarViewOnTrack> NewTopView { get; init; } = () => new CarViewOnTrack();

    private Blueprint Wheels => field ??= Drawing("wheels");
    private Blueprint Parts => field ??= Drawing("parts");
    private Blueprint TopParts => field ??= Drawing("parts-top");

    public IReadOnlyList<T> Assemble<T>(IEnumerable<CarRow> rows, Func<CarBuildDefinition, T> create)
        where T : CarSkinDefinition => [.. rows.Select(row => Fit(create(BodyOf(row).Build), row))];

    private T Fit<T>(T car, CarRow row) where T : CarSkinDefinition
    {
        // A part's group comes from the wheels drawing if the part is there, and otherwise from
        // the parts drawing. For a group that the row doesn't use, the lookup gives an empty
        // sequence, not an error.
        var parts = row.Parts.ToLookup(fitting => (Wheels.Has(fitting.Part) ? Wheels : Parts).GroupOf(fitting.Part));
        // If the row names no tyre, "road" turns into a Fitting without a paint of its own, and so
        // takes the body's.
        var tyre = parts["tyres"].FirstOrDefault(UsualTyre);
        (car.DisplayName, car.BodyMaterial) = (row.Name, row.Paint);
        (car.Wheel, car.WheelMaterial) = (new() { Sprites = new(Wheels.Layer(tyre.Part), null) }, PaintOf(tyre));
        // Matches exactly one rim; with none, WheelDetail stays unset. This has to come before the
        // neon, which copies the rim's material.
        if (parts["rims"].ToArray() is [var rim])
        {
            (car.WheelDetail, car.WheelDetailMaterial) = (new() { Sprites = new(Wheels.Layer(rim.Part), null) }, PaintOf(rim));
        }

        // Several front parts become one set of sprites, in the paint of the first.
        if (parts["front"].ToArray() is [_, ..] front)
        {
            (car.FrontAttachment, car.FrontAttachmentMaterial) = (new() { Sprites = SpritesOf(front) }, PaintOf(front[0]));
        }

        if (parts["back"].ToArray() is [_, ..] back)
        {
            (car.BackAttachment, car.BackAttachmentMaterial) = (new() { Sprites = SpritesOf(back) }, PaintOf(back[0]));
        }

        // Unlike the attachments, each detail is a layer with its own paint, in the row's order.
        car.BodyDetailLayers =
        [
            .. parts["details"].Select(detail =>
                new BodyDetailLayer(new() { Sprites = SpritesOf(detail), IsAffectedByPaintMask = true }, PaintOf(detail))),
        ];
        (car as TruckSkinDefinition)?.CargoDetailLayers =
            [.. parts["cargo"].Select(cargo => new CargoDetailLayer(new() { Sprites = SpritesOf(cargo) }, PaintOf(cargo)))];
        (car as NeonCarSkinDefinition)?.NeonMaterial = car.WheelDetailMaterial;
        return car;

        UnitMaterial PaintOf(Fitting fitting) => fitting.Paint ?? row.Paint;

        CarPartSprites SpritesOf(params Fitting[] fittings)
        {
            var (body, ids) = (BodyOf(row), fittings.Select(fitting => fitting.Part));
            return new CarPartSprites(body.Side.Fitted(Parts, ids), body.Top.Fitted(TopParts, ids));
        }
    }

    private Body BodyOf(CarRow row)
    {
        if (_bodies.TryGetValue(row.Body, out var known))
        {
            return known;
        }

        var (side, top) = (Drawing($"bodies/{row.Body}"), Drawing($"bodies/{row.Body}-top"));
        var shell = new CarPartSprites(side.Layer("paint"), top.Layer("paint"));
        // The old and new shells are the same sprites. The side view tells them apart by colour,
        // as it shows the old one in primer.
        return _bodies[row.Body] = new Body(side, top, new CarBuildDefinition
        {
            Name = row.Body,
            TemplateInSlot = new Template<CarViewInSlot>(() => CarViews.FromTheSide(NewSideView(), side)),
            TemplateOnTrack = new Template<CarViewOnTrack>(() => CarViews.FromAbove(NewTopView(), top)),
            BodySpritesOld = shell,
            BodySpritesNew = shell,
        });
    }

    /// <summary>
    /// This is decided file by file, so a theme with its own bodies but no wheels drawing gets its
    /// wheels from the main theme.
    /// </summary>
    private Blueprint Drawing(string name) =>
        new(Art.Exists($"{theme.ArtFolder}/{name}") ? $"{theme.ArtFolder}/{name}" : $"{Themes.Main.ArtFolder}/{name}");

    private sealed record Body(Blueprint Side, Blueprint Top, CarBuildDefinition Build);
}
