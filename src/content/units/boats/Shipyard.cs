namespace Dudedu.Content.Units;

/// <summary>Turns a table of boats into finished drawings, from the hulls and parts in a theme's art folder.</summary>
/// <remarks>
/// A hull is hulls/NAME.svg, with the layers "paint", "trim" and "water". parts.svg has the groups "deck", which stand behind the
/// hull, "liveries" and "sides". Each file has a twin, ending in "-top", for what shows from above.
/// </remarks>
public sealed class Shipyard(Theme theme)
{
    public const string Launch = nameof(Launch);

    private static readonly Vector2 SideSize = new(240, 176);
    private static readonly Vector2 TopSize = new(240, 130);

    private readonly Blueprint _parts = new($"{theme.ArtFolder}/parts");
    private readonly Blueprint _topParts = new($"{theme.ArtFolder}/parts-top");

    /// <summary>A boat that rears and splashes when it is launched, and then rides the swell.</summary>
    public static Template<PrerenderedUnitFrontView> SideView { get; } = new(() =>
    {
        var boat = Icon(null, SideSize.X, SideSize.Y);
        var spray = new ParticleEmitter
        {
            Sprite = Icons.Circle,
            Palette = [Color.White, Tone.Blue.Top],
            Area = new Vector2(200, 6),
            Direction = (55, 125),
            Speed = (140, 330),
            Gravity = new Vector2(0, -800),
            Lifetime = (0.4f, 0.7f),
            Size = (5, 14),
        };
        var animator = new Animator();
        animator.State("Moored").To("Launched").On(Launch);
        animator.State("Launched", new Clip()
            .MoveY(boat, (0, 0), (0.22f, 10, Ease.OutQuad), (0.44f, -7, Ease.InQuad), (0.7f, 0))
            .Rotate(boat, (0, 0), (0.2f, 7), (0.44f, -4), (0.7f, 0))
            .Call(0.42f, () => spray.Emit(46))).Then("Afloat");
        animator.State("Afloat", new Clip().Rotate(boat, (0, 0), (0.7f, 2.5f), (2, -2.5f), (2.7f, 0)).Looping());
        return new PrerenderedUnitFrontView { SpriteView = boat }.Named("Boat").Sized(SideSize.X, SideSize.Y).And(animator)
            .Holding(boat, spray.At(0, -64));
    });

    public static Template<PrerenderedUnitTopView> TopView { get; } = new(() =>
    {
        var boat = Icon(null, TopSize.X, TopSize.Y);
        return new PrerenderedUnitTopView { SpriteView = boat }.Named("Boat").Sized(TopSize.X, TopSize.Y).Holding(boat);
    });

    public PreRenderedUnitSkinDefinition Assemble(BoatRow row)
    {
        var (hull, look) = ($"{theme.ArtFolder}/hulls/{row.Hull}", $"{theme.ArtFolder}/looks/{row.Name}");
        var side = Art.Sprite($"{look}-front", SideSize, () => FromTheSide(new Blueprint(hull), row));
        var top = Art.Sprite($"{look}-top", TopSize, () => FromAbove(new Blueprint($"{hull}-top"), row));
        return new PreRenderedUnitSkinDefinition(side, top) { DisplayName = row.Name, TrailColor = row.Trail.Color };
    }

    private SceneObject FromTheSide(Blueprint hull, BoatRow row) => Box(SideSize.X, SideSize.Y,
    [
        .. Fit(hull, _parts, row, "deck"),
        Painted(hull, hull.Layer("paint"), row.Paint),
        .. Fit(hull, _parts, row, "liveries"),
        hull.Picture("trim"),
        .. Fit(hull, _parts, row, "sides"),
        hull.Picture("water"),
    ]);

    private SceneObject FromAbove(Blueprint hull, BoatRow row) => Box(TopSize.X, TopSize.Y,
    [
        hull.Picture("water"),
        Painted(hull, hull.Layer("paint"), row.Paint),
        hull.Picture("trim"),
        .. Fit(hull, _topParts, row, "sides"),
        .. Fit(hull, _topParts, row, "deck").Reverse(),
    ]);

    private IEnumerable<SceneObject?> Fit(Blueprint hull, Blueprint parts, BoatRow row, string group) => row.Parts
        .Where(fitting => _parts.GroupOf(fitting.Part) == group && parts.Has(fitting.Part))
        .Select(fitting => Painted(hull, hull.Fitted(parts, fitting.Part), fitting.Paint ?? row.Paint).SceneObject);

    private static Image Painted(Blueprint hull, Sprite? sprite, UnitMaterial paint)
    {
        var image = Blueprint.Paintable(sprite).Sized(hull.Size.X, hull.Size.Y);
        image.Paint(paint);
        return image;
    }
}

/// <summary>One line in a table of boats. Of its parts on deck, the first is the furthest back and the highest.</summary>
/// <param name="Trail">The colour that it leaves behind in turbo.</param>
public sealed record BoatRow(string Name, string Hull, UnitMaterial Paint, UnitMaterial Trail, params Fitting[] Parts);
