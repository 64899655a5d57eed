/*
 * Works through the profile in one visit and reads the results back in a second, which proves that
 * they were saved. The first visit flips the switches, changes the language and edits the name
 * twice, once abandoned and once saved. The second finds the same values, then opens the small
 * dialogs directly through the window manager and checks what each returns for each way of closing
 * it.
 */
namespace Dudedu.Playtest;

/// <summary>Changes everything that the profile can change, and looks at the small dialogs.</summary>
public sealed class ProfilePlaythrough : Playthrough
{
    /// <summary>
    /// Holds an accented letter, a digit and an underscore, all of which must survive the clean-up
    /// of the typed text.
    /// </summary>
    private const string TypedName = "Áda_2";

    public override string Summary =>
        "Name, avatar, switches and language are set in the profile and kept; the small dialogs answer";

    public override IReadOnlyList<Visit> Visits => [new(SetEverything) { From = SavedGame.Veteran }, new(FindItKept)];

    private static void SetEverything(Player player)
    {
        OpenProfile(player);
        player.ShotInBothLanguages("profile");
        Rename(player);
        // Each switch is tapped once, so the state that AssertSwitched expects is the opposite of
        // the one the saved game starts with.
        foreach (var setting in new[] { "Sound", "Music", "LowFPS", "Vibration" })
        {
            player.Tap($"{setting}Switch");
        }

        AssertSwitched();
        player.Tap("Credits");
        player.WaitForWindow(WindowID.Credits);
        Assert.True(player.SeesText("Full Throttle"));
        player.ShotInBothLanguages("credits");
        player.PressBack();

        player.Tap("Language");
        player.Wait(0.5);
        player.Shot("language-en");
        player.Tap("Čeština");
        player.Wait(0.5);
        player.Shot("language-cs");
        player.PressBack();
        player.WaitForWindow(WindowID.PlayerProfile);
        Assert.True(player.SeesText("Profil") && !player.SeesText("OFF"));
    }

    private static void Rename(Player player)
    {
        var name = player.Read("PlayerName");
        player.Tap("EditName");
        player.Tap("FemaleAvatar");
        // The avatar is stored as soon as it is tapped, before anything is saved; leaving with
        // back must therefore restore the male one along with the old name.
        Assert.Equal(AvatarType.Female, SaveData.App.AvatarType);
        player.PressBack();
        player.WaitForWindow(WindowID.PlayerProfile);
        Assert.Equal((name, AvatarType.Male), (player.Read("PlayerName"), SaveData.App.AvatarType));

        player.Tap("EditName");
        player.WaitForWindow(WindowID.ChangeName);
        Assert.False(player.Sees("RandomName"));
        // Four characters, but only two once the spaces are trimmed, so saving must be refused
        // with the minimum of three.
        player.Type(" Al ");
        player.Tap("FemaleAvatar");
        player.Tap("SaveName");
        Assert.True(player.SeesText("at least 3"));
        player.ShotInBothLanguages("change-name");

        player.Tap("NameField");
        player.PressKey(EditKey.End);
        // Removes exactly the four characters of the rejected name, spaces included; any left over
        // would end up in the saved one.
        player.PressKey(EditKey.Backspace, 4);
        // The spaces, angle brackets and exclamation mark must all be dropped, leaving just the
        // name between them.
        player.Type($" <{TypedName}>! ");
        player.Tap("SaveName");
        player.WaitForWindow(WindowID.PlayerProfile);
        Assert.Equal(TypedName, player.Find("PlayerName").Require<Label>().PlainText);
    }

    private static void FindItKept(Player player)
    {
        OpenProfile(player);
        AssertSwitched();
        Assert.Equal((TypedName, AvatarType.Female), (player.Read("PlayerName"), SaveData.App.AvatarType));
        Assert.Equal(Localization.Czech, Localization.CurrentLanguage);
        player.Shot("kept");
        player.Tap("Close");
        player.WaitForNoWindow();
        TryTheDialogs(player);
    }

    private static void TryTheDialogs(Player player)
    {
        // The result tells the ways of closing apart: back gives false, the confirming button
        // true, and a plain message null.
        Assert.Equal(false, Answer(player, WindowID.Confirmation, "Only a text", player.PressBack));
        Assert.Equal(true, Answer(player, WindowID.Confirmation, "Only a text", () => player.Tap("Yes")));
        Assert.Null(Answer(player, WindowID.InfoMessage, new InfoMessageContext("Rate/Message"), () => player.Tap("Ok")));

        Assert.Equal(false, Answer(player, WindowID.RateApp, null, player.PressBack));
        // Declining to rate must not open the store page, so the single link found after the next
        // answer can only come from that answer.
        Assert.Empty(player.World.RequestedLinks);
        Assert.Equal(true, Answer(player, WindowID.RateApp, null, () => player.Tap("Rate")));
        Assert.Equal([StoreListing.GetURL()], player.World.RequestedLinks);

        // The same window is opened twice with different bodies, so text left over from the first
        // page would show up beside the second and fail the comparison.
        foreach (var body in new[] { "An old page", "A new page" })
        {
            var page =
                new TextTutorialWindowContent { WindowTitle = "Help", ListOfContentDataObjects = [new(true, "Heading", body)] };
            Answer(player, WindowID.TextTutorial, new TextTutorialWindowContext(page), () =>
            {
                Assert.Equal([body], player.Texts.Where(text => text.EndsWith(" page", StringComparison.Ordinal)));
                player.Tap("Close");
            });
        }
    }

    /// <summary>
    /// Opens a window, photographs it, runs the given response and returns the result. The callback
    /// sets that result when the window closes, so it is read only once no window is left.
    /// </summary>
    private static object? Answer(Player player, string window, object? context, Action respond)
    {
        object? result = null;
        DudeduGame.WindowMgr!.OpenWindowOnRoot(window, context, closed => result = closed.Result);
        player.WaitForWindow(window);
        player.Wait(1);
        player.ShotInBothLanguages(window);
        respond();
        player.WaitForNoWindow();
        return result;
    }

    private static void OpenProfile(Player player)
    {
        player.WaitForGame();
        player.Tap("Profile");
        player.WaitForWindow(WindowID.PlayerProfile);
    }

    private static void AssertSwitched() =>
        Assert.Equal((true, true, 30, true), (Sound.IsMuted, Music.IsMuted, App.TargetFrameRate, Vibrations.VibrationsEnabled));
}
