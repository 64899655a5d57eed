/*
 * Builds the board and the templates it works with. Board makes the slot manager with its plate,
 * grid and drag areas, and hands it the templates for a slot, for a slot's arrival and for a
 * merge. Slot builds one cell from layers that its controller switches, and both Slot and Arrival
 * draw their outlines with Ground, so that the highlights match the theme's tile.
 */
namespace Dudedu.Content.Board;

/// <summary>The board with its plate and grid, one slot, and a slot's arrival.</summary>
public static class Slots
{
    /// <summary>The middle of the track lies this far above the middle of the screen.</summary>
    private const float CentreY = -11;

    /// <param name="equip">Adds what is a theme's own to each slot.</param>
    public static Template<SlotManager> Board(Theme theme, Action<SlotController>? equip = null)
    {
        // Made outside the template below, so boards created from it share these two.
        var (slot, arrival) = (Slot(theme, equip), Arrival(theme));
        return new(() =>
        {
            // BoardShape.Of creates a new grid calculator on each call, so asking for it in here
            // gives each board its own.
            var shape = BoardShape.Of(theme);
            var plate =
                theme.HasTrack ? new Image { Sprite = theme.Art("board") }.Named("Plate").Sized(404, 634).At(0, CentreY) : null;
            // The building site is in the grid from the start, before any slot is added.
            var grid = Box(shape.Area.X, shape.Area.Y, ConstructionSite.Cell()).Named("Grid").At(0, CentreY);
            // Two limits for dragging: this one keeps 36 from each edge, and the next differs only
            // by an inset of 220 on one side.
            var reach = Sheet("DragArea").Stretched(36);
            var reachWithoutTrack = Sheet("DragAreaNoTrack").Stretched(36, 220, 36, 36);
            var timer = new GameModeTimerController { TimerID = SlotManager.ConstructionTimerID };
            return new SlotManager
            {
                SlotTemplate = slot,
                SlotArrivalAnimTemplate = arrival,
                MergeAnimTemplate = Fusion.Template,
                SlotsParent = grid.LayoutRect,
                SlotGridCalculator = shape.Grid,
                SlotConstructionTimer = timer,
                DragClampArea = reach.LayoutRect,
                DragClampAreaNoTrack = reachWithoutTrack.LayoutRect,
            }.Named("Slots").Stretched().Holding(timer, plate, grid, reach, reachWithoutTrack);
        });
    }

    /// <summary>The theme's own picture of an empty slot.</summary>
    public static Image Ground(Theme theme) => Picture(theme.Art(BoardShape.Of(theme).TileArt)).Named("Ground");

    /// <summary>The outline of a slot in other colours.</summary>
    public static Image Ground(Theme theme, Color fill, Color edge) => Picture(Art.Recolored(
        $"themes/common/{BoardShape.Of(theme).TileArt}", ("#c6cfe2", Tone.Code(fill)), ("#b2bdd6", Tone.Code(edge))));

    private static Template<SlotController> Slot(Theme theme, Action<SlotController>? equip) => new(() =>
    {
        var shape = BoardShape.Of(theme);
        var ground = Ground(theme);
        // The partner and hover outlines recolour the common tile, so they have the same shape as
        // the ground. Both are hidden at first, the partner by its alpha and the hover by being
        // inactive.
        var partner = Ground(theme, Color.Hex(0xfff3c4), Palette.Sunshine).Named("Partner");
        var partnerFade = partner.With(new CanvasGroup { Alpha = 0 });
        var hover = Ground(theme, Color.White, Tone.Blue.Top).Named("Hover").Inactive();
        var content = Box(0, 0).Named("Content");
        var slot = new SlotController
        {
            ContentParent = content.Transform,
            BackgroundImage = ground,
            CompatibilityHighlight = partnerFade,
            HoverHighlight = hover,
        };
        // The negative inset makes the zone reach 6 beyond the touch box on each side, so a touch
        // box of 124 by 108 gets a zone of 136 by 120.
        var zone = new TouchArea().Named("Zone").Stretched(-6);
        // The canvas group sits on the zone alone, so whatever the extender changes in it leaves
        // the slot's pictures untouched.
        zone.And(new SlotRaycastExtender { TargetObject = slot, ParentSlot = slot, CanvasGroup = zone.With(new CanvasGroup()) });
        partner.And(new ClipPlayer { Clip = new Clip().Scale(partner, (0, 1), (0.4f, 1.045f), (0.8f, 1)).Looping() });
        hover.And(new ClipPlayer { Clip = new Clip().Scale(hover, (0, 0.9f), (0.16f, 1.04f, Ease.OutBack)) });
        var touch = Box(shape.TouchSize.X, shape.TouchSize.Y, zone).Named("Touch").And(new TouchArea());

        // The hover lies under the partner's gold, so that a slot that would merge stays gold.
        slot.And(new SlotDragEvents(), new CanvasGroup())
            .Holding(Box(shape.Cell.X, shape.Cell.Y, touch, ground, hover, partner, content).Named("Holder"));
        // Runs when the slot is complete, so a theme's additions can rely on its parts and lie
        // over them.
        equip?.Invoke(slot);
        return slot;
    });

    private static Template<Animator> Arrival(Theme theme) => new(() =>
    {
        // The flash is a child of this ground and so turns and grows with it.
        var ground = Ground(theme);
        ground.And(new SlotColorApplier { TargetImage = ground });
        var flash = Ground(theme, Color.White, Palette.Sunshine);
        var sparkles = Sparks.Stars();
        // The last key is at 0.9 s, but the clip lasts 1.1 s. Sparkles start at 0.25 s, are
        // emitted for 0.1 s and live up to 0.6 s, so they are gone by 0.95 s. The sound is looked
        // up when it plays, and thus comes from the mode active at that moment.
        var animator = new Animator(a => a.State("Arrive", new Clip(1.1f)
            .Scale(ground, (0, 0), (0.45f, 1, Ease.OutBack))
            .Rotate(ground, (0, 90), (0.45f, 0, Ease.OutBack))
            .Alpha(flash, (0, 1), (0.3f, 1), (0.9f, 0))
            .Call(0.01f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.NewSlotArrivalAnim))
            .Call(0.25f, sparkles.Play)));
        return animator.Named("Arrival").Holding(ground.Holding(flash), sparkles);
    });
}
