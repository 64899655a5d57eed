/*
 * Builds the level bar as a tree of widgets and wires its parts into two controllers. Bar gives a
 * PlayerProgressDisplay its two fills, its level label and the pop-up, then passes that display to
 * an XPChunksManager together with the star's transform as the tween target and Chunk as the
 * template for the flying stars. The display comes back as the result and the manager through the
 * out parameter. The manager is not put into the returned tree, so placing it is left to the
 * caller.
 */
namespace Dudedu.Content.Hud;

/// <summary>The level star and its bar at the top left, and the stars that fly into it.</summary>
internal static class LevelBarLayout
{
    private static Template<XPChunkController> Chunk { get; } = new(() =>
    {
        var star = Icon(Icons.Star, 46).And(new Spinner { DegreesPerSecond = 300 });
        var trail = new ParticleEmitter
        {
            Sprite = Icons.Sparkle,
            Looping = true,
            Rate = 14,
            InWorldSpace = true,
            Speed = (10, 50),
            Lifetime = 0.35f,
            Size = (12, 22),
        };
        return new XPChunkController { ChunkImage = star, ParticleEmitter = trail }.Named("XPChunk").Holding(trail, star);
    });

    public static PlayerProgressDisplay Bar(LevelUpPopUp popUp, out XPChunksManager chunks)
    {
        var lead = Widgets.Bar(Tone.Cream, out var leadFill, 200, 40).Pinned(0, 0.5f, 156);
        var star = Icon(Icons.Star, 92).Pinned(0, 0.5f, 42, 4)
            .Holding(Outlined().OneLine().Named("Level").At(0, -3).As(out var level));
        var percentage = Outlined(size: 20).OneLine().Stretched(30, 0, 0, 0);
        // Has the same height, 40, as the bar that holds it, because it lies over leadFill as a
        // second layer.
        var fill = BarLayer(Tone.Purple, 40);
        var display = new PlayerProgressDisplay
        {
            MainFill = fill,
            WhiteFill = leadFill,
            LevelText = level,
            LevelUpPopUp = popUp,
        };
        level.Sized(52, 40);
        // The label is both the object held and the text that FillPercentage writes, and the
        // number follows the purple fill, not the white one.
        lead.Holding(fill, percentage.And(new FillPercentage { Fill = fill, Text = percentage }));
        chunks = new XPChunksManager
        {
            PlayerProgressDisplay = display,
            TweenTargetPos = star.Transform,
            XPChunkTemplate = Chunk,
            MaxParabolaAmplitude = 1.1f,
            PunchRotationAngle = new Vector3(0, 0, 1),
            PunchPositionStrength = 0.02f,
        };
        return display.Named("LevelBar").InHud(new HudPlace(138, 50, 256, 80)).Holding(lead, star);
    }
}
