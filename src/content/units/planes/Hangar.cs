namespace Dudedu.Content.Units;

/// <summary>Turns a table of planes into looks, from the drawings in a theme's art folder.</summary>
/// <remarks>
/// A body is bodies/NAME.svg. wings.svg has NAME-left and NAME-right, each with its "-tips"; parts.svg has the groups
/// "propellers", "tails", "gear", "liveries" and "tops". Each file has a twin, ending in "-top", for what shows from above.
/// </remarks>
public sealed class Hangar(Theme theme)
{
    private readonly Drawing _parts = new(theme, "parts");
    private readonly Drawing _wings = new(theme, "wings");

    public PlaneSkinDefinition Assemble(PlaneRow row)
    {
        var body = new Drawing(theme, $"bodies/{row.Body}");
        var parts = row.Parts.ToDictionary(fitting => _parts.Side.GroupOf(fitting.Part)!, fitting => (Fitting?)fitting);
        var (propeller, tail) = (parts.GetValueOrDefault("propellers"), parts.GetValueOrDefault("tails"));
        var (gear, top) = (parts.GetValueOrDefault("gear"), parts.GetValueOrDefault("tops"));
        var livery = parts.GetValueOrDefault("liveries");
        return new PlaneSkinDefinition
        {
            DisplayName = row.Name,
            BodyMaterial = row.Paint,
            Body = new PlaneBodyDefinition
            {
                Name = row.Body,
                BodyTemplate = new Template<PlaneViewInSlot>(
                    () => PlaneViews.FromTheSide(body.Side, Side(livery), Side(gear), Side(top))),
                TopBodyTemplate = new Template<PlaneViewOnTrack>(() => PlaneViews.FromAbove(body.Top, Top(livery), Top(top))),
            },
            DetailColors = new() { ColorList = [new(livery?.Paint ?? row.Trim), new(gear?.Paint), new(top?.Paint)] },
            Propeller = propeller is null ? null : new() { MainSprite = Side(propeller), TopViewSprite = Top(propeller) },
            UsePropellerMaterial = propeller?.Paint is not null,
            PropellerMaterial = propeller?.Paint ?? new(),
            Tail = tail is null ? null : new() { MainSprite = Side(tail), TopViewSprite = Top(tail) },
            UseTailMaterial = tail?.Paint is not null,
            TailMaterial = tail?.Paint ?? new(),
            Wings = new PlaneWingsDefinition
            {
                Name = row.Wings,
                LeftWingTemplate = PlaneViews.Wing(body.Side, _wings.Side, $"{row.Wings}-left"),
                RightWingTemplate = PlaneViews.Wing(body.Side, _wings.Side, $"{row.Wings}-right"),
                LeftWingTopTemplate = PlaneViews.Wing(body.Top, _wings.Top, $"{row.Wings}-left"),
                RightWingTopTemplate = PlaneViews.Wing(body.Top, _wings.Top, $"{row.Wings}-right"),
            },
            WingsSkin = new() { ColorList = [new(), new(row.Trim)] },
        };

        Sprite? Side(Fitting? fitting) => fitting is { } part ? body.Side.Fitted(_parts.Side, part.Part) : null;

        Sprite? Top(Fitting? fitting) => fitting is { } part ? body.Top.Fitted(_parts.Top, part.Part) : null;
    }

    private sealed class Drawing(Theme theme, string name)
    {
        public Blueprint Side { get; } = new($"{theme.ArtFolder}/{name}");

        public Blueprint Top { get; } = new($"{theme.ArtFolder}/{name}-top");
    }
}

/// <summary>One line in a table of planes, with at most one part of each group.</summary>
/// <param name="Trim">The paint of the wing tips and the livery.</param>
public sealed record PlaneRow(
    string Name, string Body, string Wings, UnitMaterial Paint, UnitMaterial Trim, params Fitting[] Parts);
