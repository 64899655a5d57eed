namespace Dudedu.Content.Track;

/// <summary>The earning area of a theme without a track, whose units earn and show their coins in their slots.</summary>
public static class OpenGround
{
    private static readonly Template<EarningUnit> UnseenEarner = new(() => new EarningUnit().Named("Earner"));

    /// <param name="scenery">What lives between the background and the board, placed from the middle of the screen.</param>
    public static Template<DummyEarningArea> Area(Func<SceneObject>? scenery = null) => new(() => new DummyEarningArea
    {
        DoubleSpeed = Racetrack.TurboTimer(),
        EarningsMultiplier = Racetrack.MultiplierTimer(),
        UnitOnTrackTemplate = UnseenEarner,
    }.Stretched().Assembled(scenery?.Invoke()));
}
