/*
 * Spawns pooled hint messages and hands out the terms and the colour for common refusals. The
 * static members read their settings from the single instance in the scene and throw if there is
 * none. Refuse works out the place and canvas from a control and leaves the rest to SpawnMessage.
 */
namespace Assets.Scripts.Shell.Hints;

/// <summary>Floats a short text up from the place where the player was refused something.</summary>
public sealed class HintMessagesManager : Singleton<HintMessagesManager>
{
    /// <summary>
    /// Read from the selector on each access, so callers should not keep the result for long.
    /// </summary>
    public static string AllSlotsOccupiedTerm => Active.AllSlotsOccupied.Term;

    public static string TrackIsFullTerm => Active.TrackIsFull.Term;

    public static string TryAgainLaterTerm => Active.TryAgainLater.Term;

    public static string UnavailableOfflineTerm => Active.UnavailableOffline.Term;

    public static string QuestNotFinishedTerm => Active.QuestNotFinished.Term;

    public static Color ColorNegative => Active.NegativeColor;

    public required ITemplate<HintMessageController> Template { get; init; }
    public required GameModeTermSelector AllSlotsOccupied { get; init; }
    public required GameModeTermSelector TrackIsFull { get; init; }
    public required GameModeTermSelector TryAgainLater { get; init; }
    public required GameModeTermSelector UnavailableOffline { get; init; }
    public required GameModeTermSelector QuestNotFinished { get; init; }
    public required Color NegativeColor { get; init; }

    private static HintMessagesManager Active =>
        Instance ?? throw new InvalidOperationException("No scene holds the hint messages");

    /// <summary>Says why a control did nothing, on the control itself.</summary>
    public static void Refuse(string? term, Component control) =>
        SpawnMessage(term, ColorNegative, control.Transform.Position, Canvas.Above(control.SceneObject));

    /// <summary>Without a canvas, the message goes in front of the main screen.</summary>
    public static void SpawnMessage(string? term, Color color, Vector3 position, Canvas? canvas)
    {
        canvas ??= GameMode.Active.OverlayCanvas;
        Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.InsufficientFunds);
        // The message becomes a child of the canvas and takes its layer, and below its sorting
        // layer too, so that it is drawn along with that canvas.
        var message = Pools.HintMessages.Spawn(Active.Template, canvas.Transform).OnLayer(canvas.SceneObject.Layer);
        message.Transform.Position = position;
        // A pooled message still carries the text and colour of its last use, so both are set each
        // time.
        message.SetTerm(term);
        message.SetColor(color);
        message.SetSortingLayer(canvas.SortingLayer);
    }
}
