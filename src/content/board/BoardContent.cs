/*
 * Sets up the board in two independent steps. AddTo builds the managers and the drag feedback,
 * places them on the stage's logic, HUD and overlay layers, and returns the managers in a record.
 * Dress fills a skin's templates from a theme but keeps whatever the skin already has, so a second
 * call with another theme does not replace what the first one set.
 */
namespace Dudedu.Content.Board;

/// <summary>Puts the board on the stage and gives a skin its slots, units and boxes.</summary>
public static class BoardContent
{
    public static BoardManagers AddTo(MainStage stage)
    {
        // The interaction manager and the overlay canvas must share this one cursor, so it is
        // built before both.
        var cursor = DragFeedback.Cursor();
        var managers = new BoardManagers(
            new SlotContentManager(),
            new SlotInteractionManager
            {
                NewUnitDiscoveredWindowDef = GameWindows.Definition(WindowID.NewUnitDiscovered),
                ConfirmationWindowDef = GameWindows.Definition(WindowID.Confirmation),
                DestroyBoxConfirmation = SimpleWindows.Question(
                    "Board/ThrowAwayTitle", "Board/ThrowAwayQuestion", "Board/ThrowAway", "Board/Keep", Icons.Bin),
                DragCursor = cursor,
            },
            new UnitStore(),
            new UnitBoxManager());
        stage.Logic.Holding(
            managers.SlotContentManager, managers.SlotInteractionManager, managers.UnitStore, managers.UnitBoxManager);
        stage.Hud.Holding(DragFeedback.Bin());
        stage.OverlayCanvas.Holding(cursor);
        return managers;
    }

    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        skin.SlotManagerTemplate ??= Slots.Board(theme);
        skin.RoadSlotManagerTemplate ??= RoadCapacity.Display(theme);
        skin.NextSlotPlaceholderTemplate ??= ConstructionSite.Visual(theme);
        skin.UnitTemplate ??= SlotUnits.For(skin, theme);
        skin.UnitBoxTemplate ??= Boxes.UnitBox;
        skin.RateBoxTemplate ??= Boxes.RateBox;
        skin.CodeBoxTemplate ??= Boxes.CodeBox;
        skin.BoostBoxTemplate ??= Boxes.BoostBox;
        // An empty list counts as unset here, so the test is on the count and not on null.
        skin.BoxSkins = skin.BoxSkins.Count > 0 ? skin.BoxSkins : Boxes.Looks(theme);
    }
}

/// <summary>The board's parts that stay when the mode changes.</summary>
public sealed record BoardManagers(
    SlotContentManager SlotContentManager,
    SlotInteractionManager SlotInteractionManager,
    UnitStore UnitStore,
    UnitBoxManager UnitBoxManager);
