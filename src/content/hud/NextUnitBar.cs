using Quor.CustomUI.Progress;

namespace Dudedu.Content.Hud;

/// <summary>The bar between the track and the main buttons, from the best unit so far to the number of the next.</summary>
internal static class NextUnitBar
{
    private const float Height = 30;

    public static SceneObject Build()
    {
        var track = Bar(Tone.Cream, out var change, 262, Height);
        var fill = BarLayer(Tone.Gold, Height);
        var percentage = Outlined(size: 18).OneLine().Stretched();
        var ready = Outlined("Hud/ReadyToMerge", 20).OneLine().Named("Ready").Stretched(20, 0, 20, 0).Inactive();
        var best = Icon(null, 76, 54).Named("Best").At(-148, 2);
        var unknown = Icon(null, 68, 48).Named("Unknown").Colored(Color.Black.WithAlpha(0.6f)).At(166, 2);
        var next = Badge(out var nextLevel, Tone.Blue).Named("Next").Pinned(0.5f, 0.5f, 126);
        ready.And(new ClipPlayer { Clip = new Clip().Scale(ready, (0, 1), (0.4f, 1.1f), (0.8f, 1)).Looping() });
        track.Holding(fill, percentage.And(new FillPercentage { Fill = fill, Text = percentage }), ready);

        var view = new DeltaProgressBarView { MainFillImage = fill, DeltaFillImage = change };
        var glide = new DeltaProgressBarController { ProgressBarView = view, InitialProgress = 0, Duration = 0.6f };
        var bar = new NextUnitLevelProgressBar
        {
            ProgressBar = glide,
            PercentageText = percentage,
            ReadyGlow = ready,
            PunchMultiplier = 0.05f,
        }.Named("Progress").And(view, glide, new LastDiscoveredUnitDisplay { UnitImage = best })
            .And(new NextUnitDisplay { UnitImage = unknown, LevelNumber = nextLevel, LevelPrefix = "" })
            .Holding(track, best, unknown, next);

        // The bar switches its parent off at the top level, so that must not be the object which the theme switches.
        return Sheet("UnitProgress").Holding(Box(0, 0, bar).Named("NextUnit").InHud(new HudPlace(360, 1091, 380, Height)));
    }

    /// <summary>Shows the top level too, since an outline gives little away.</summary>
    private sealed class NextUnitDisplay : LastDiscoveredUnitDisplay
    {
        protected override void Refresh(int lastDiscovered) =>
            DisplayUnit(Math.Min(lastDiscovered + 1, Mode.Definition.GetMaxUnitLevel()));
    }
}
