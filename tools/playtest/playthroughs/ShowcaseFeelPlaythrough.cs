/*
 * Runs one drag and one window opening twice, first with the undisturbed values and then with the
 * showcase's. The showcase flag passed to DragAndOpen turns each expectation round, so the effects
 * must appear in one visit and stay away in the other. Both are measured midway, while they can be
 * seen.
 */
namespace Dudedu.Playtest;

public sealed class ShowcaseFeelPlaythrough : Playthrough
{
    public override string Summary =>
        "Under the showcase a dragged unit grows and stretches and windows reveal piece by piece; as shipped neither";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(player => DragAndOpen(player, showcase: false)) { From = Saved, Remote = BoardMoves.Undisturbed },
        new(player => DragAndOpen(player, showcase: true)) { Remote = RemoteValues.Showcase.With("event_unlock_unit_level", 1000) },
    ];

    private static SavedGame Saved => new() { UnitLevel = 6, PlayerLevel = 5, Coins = 0, Board = [5, 3] };

    private static void DragAndOpen(Player player, bool showcase)
    {
        player.WaitForGame();
        player.Settle();
        var unit = player.Slot(0).Content!;
        var cursor = Scenes.FindFirst<DragCursor>()!;
        player.Press(player.Slot(0));
        player.MoveTo(player.Slot(1), seconds: 0.1);
        var stretch = cursor.StretchComponent!;
        var stretched = stretch.StretchTransform.LocalScale != Vector3.One;
        // A sprite 100 wide must be drawn 115 wide under the showcase and 100 without it.
        Assert.Equal(showcase ? 1.15f : 1, cursor.LayoutRect.SizeDelta.X / unit.GetDragSpriteSize().X, 0.001f);
        Assert.Equal((showcase, showcase), (stretch.Enabled, stretched));
        // Let go over its own slot, the unit does not merge or move.
        player.MoveTo(player.Slot(0));
        player.Release();
        player.Wait(0.5);

        player.Tap("Profile");
        player.Wait(0.1);
        var pieces = Scenes.FindAll<AutoSlideInView>().Select(piece => piece.Transform.LocalScale.X).ToList();
        // Min would throw on an empty list, and the closing check of every piece would pass with
        // none.
        Assert.NotEmpty(pieces);
        Assert.Equal(showcase, pieces.Min() < 0.5f);
        player.WaitForWindow(WindowID.PlayerProfile);
        player.Wait(1);
        Assert.All(Scenes.FindAll<AutoSlideInView>(), piece => Assert.Equal(1, piece.Transform.LocalScale.X, 0.001f));
    }
}
