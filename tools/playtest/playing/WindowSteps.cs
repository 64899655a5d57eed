namespace Dudedu.Playtest;

/// <summary>What a player does about the game's screen and windows.</summary>
public static class WindowSteps
{
    private static readonly string[] WaysOn = ["DiscoveryContinue", "CollectLevel", "Continue", "CloseAd", "Close"];

    extension(Player player)
    {
        /// <summary>The identifier of the window in front, if any.</summary>
        public string? TopWindow => DudeduGame.WindowMgr?.GetTopWindow()?.WindowDefinition?.ID;

        /// <summary>Waits out the loader, or the splash of a mode change.</summary>
        public void WaitForGame() => player.WaitUntil(
            () => EventManager.Instance?.MainScreenController is { Ready: true } && Scenes.FindFirst<LoadingScreen>() is null,
            what: "the main screen");

        public void WaitForWindow(string id, double seconds = 10) => player.WaitUntil(
            () => DudeduGame.WindowMgr?.GetOpenedWindow(id) is { State: WindowDetail.WindowState.Opened, HasFocus: true },
            seconds,
            $"the window {id}");

        public void WaitForNoWindow(double seconds = 10) =>
            player.WaitUntil(() => DudeduGame.WindowMgr?.OpenedWindows.Count == 0, seconds, "every window to close");

        /// <summary>Taps through celebrations, reports and offers until the board has been left alone for a moment.</summary>
        public void Settle()
        {
            var calmSince = Time.RealSinceStart;
            player.WaitUntil(
                () =>
                {
                    var wayOn = WaysOn.FirstOrDefault(name => player.CanTap(name));
                    if (wayOn is not null)
                    {
                        player.Tap(wayOn);
                    }
                    else if (player.SeesText(Localization.Translate("Hud/TapToContinue")))
                    {
                        player.TapAt(Screen.Size / 2);
                    }

                    if (wayOn is not null || player.TopWindow is not null || !player.CanTap(player.Slot(0)))
                    {
                        calmSince = Time.RealSinceStart;
                    }

                    player.Wait(0.2);
                    return Time.RealSinceStart - calmSince > 2.5;
                },
                seconds: 2,
                "the board to be free");
        }

        /// <summary>Takes a picture in each language, and fails if a text on screen does not fit its place in either.</summary>
        public void ShotInBothLanguages(string name)
        {
            var chosen = Localization.CurrentLanguage;
            foreach (var language in Localization.Languages.OrderBy(language => language == chosen))
            {
                Localization.CurrentLanguage = language;
                player.Game.Step();
                player.Shot($"{name}-{Localization.CurrentLanguageCode}");
            }
        }
    }
}
