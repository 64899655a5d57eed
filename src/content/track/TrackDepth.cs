namespace Dudedu.Content.Track;

/// <summary>Where a part of the track is drawn, counted from the racers, the board and the HUD.</summary>
public enum TrackDepth
{
    Ground = -3,
    Road = -2,

    /// <summary>Under every racer, so that one's trail never hides the next.</summary>
    Trails = -1,

    Amounts = 1,
}

/// <summary>Takes a node out of its tree's order of drawing.</summary>
public static class TrackDepths
{
    public static T DrawnAt<T>(this T node, TrackDepth depth) where T : SceneNode =>
        node.And(new Canvas { OverrideSorting = true, SortingOrder = Layer.Main.Order() + (int)depth });
}
