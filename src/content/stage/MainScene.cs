/*
 * Puts the playing screen together in three steps. It makes an empty MainStage, has the features
 * add their parts to it, and then gathers the managers they return, along with the stage's
 * switchers, into one GameMode for the MainScreenController. The result is the controller, the two
 * stage canvases and a cover canvas for the splash.
 */
namespace Dudedu.Content.Stage;

/// <summary>The screen on which every game mode is played. Each feature puts its own parts on the stage.</summary>
public static class MainScene
{
    public static SceneObject[] Build()
    {
        var stage = new MainStage();
        // The board has to come before the guide, which takes its UnitBoxManager. Features that
        // add to the same sheet, such as Hud, are also layered in the order of these calls.
        // GroupBadges comes last, when the features have all put their parts on the stage.
        var board = BoardContent.AddTo(stage);
        var track = TrackContent.AddTo(stage);
        var hud = HudContent.AddTo(stage);
        var shops = ShopsContent.AddTo(stage);
        var progress = ProgressContent.AddTo(stage);
        var guide = GuideContent.AddTo(stage, board.UnitBoxManager);
        ServicesContent.AddTo(stage);
        LiveOpsContent.AddTo(stage);
        HudContent.GroupBadges(stage);

        // Starts inactive and without a picture; the controller receives it as its splash screen.
        var splash = new Image().Named("Splash").Stretched().Inactive();
        // The mode's definition is read from EventManager.Instance, so that manager, which
        // ManagersScene creates, must exist before this screen is built. Note that shops is itself
        // the offer manager, while the other features return holders of several managers.
        var screen = new MainScreenController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            ShowBanner = true,
            GameModeSplashScreen = splash,
            ProgressDisplay = hud.ProgressDisplay,
            XPChunksManager = hud.XPChunksManager,
            GameMode = new GameMode
            {
                Definition = EventManager.Instance!.MainGameMode,
                MainCanvas = stage.MainCanvas,
                OverlayCanvas = stage.OverlayCanvas,
                BackgroundSwitcher = stage.Background,
                EarningAreaSwitcher = stage.EarningArea,
                SlotManagerSwitcher = stage.Board,
                RoadSlotManagerSwitcher = stage.RoadSlots,
                MainButtonsSwitcher = stage.MainButtons,
                SideButtonsSwitcher = stage.SideButtons,
                MainCurrencyDisplaySwitcher = stage.MainCurrency,
                UnitProgressDisplaySwitcher = stage.UnitProgress,
                SlotContentManager = board.SlotContentManager,
                SlotInteractionManager = board.SlotInteractionManager,
                UnitStore = board.UnitStore,
                UnitBoxManager = board.UnitBoxManager,
                OfflineEarningsManager = track.OfflineEarnings,
                StatisticsManager = track.StatisticsManager,
                FreeUnitOfferManager = shops,
                BoostBoxBonusManager = progress.BoostBoxBonusManager,
                RateAppManager = progress.RateAppManager,
                QuestsManager = progress.QuestsManager,
                HelpHandManager = guide.HelpHandManager,
                AutoHandManager = guide.AutoHandManager,
            },
        };
        return
        [
            screen.Named(ScreenDetail.ScreenControllerObjName),
            stage.MainCanvas.And(new ThemedMargins()),
            stage.OverlayCanvas,
            NewCanvas(Layer.Cover).Holding(splash),
        ];
    }
}
