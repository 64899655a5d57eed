namespace Dudedu.Engine.Tests.Core;

public sealed class PreferencesTests : EngineTest
{
    /// <summary>
    /// The settings' file fails to read at the start, as one that another program holds past the read's retries. Settings
    /// changed since are not written over it while it still fails; once it reads, they go over what it holds.
    /// </summary>
    [Fact]
    public void SettingsThatCouldNotBeReadAreNotWrittenOverAndKeepWhatTheyHeldOnceTheyRead()
    {
        var path = Path.Combine(DataFolder, SaveNames.Preferences);
        File.WriteAllText(path, """{"language":"de","sold":"12","gone":"1"}""");
        var failing = true;
        SaveJournal.Files = new TestDisk { FailsRead = file => failing && file == path };
        Preferences.Load();
        Assert.False(Preferences.Has("language"));

        Preferences.SetString("fps", "30");
        Preferences.SetString("sold", "13");
        Preferences.Save();
        Assert.True(SaveJournal.Finish());
        Assert.Equal("""{"language":"de","sold":"12","gone":"1"}""", File.ReadAllText(path));

        failing = false;
        Preferences.Save();
        Assert.True(SaveJournal.Finish());
        Preferences.Load();
        Assert.Equal(
            ("de", "13", "30", "1"),
            (Preferences.GetString("language"), Preferences.GetString("sold"), Preferences.GetString("fps"), Preferences.GetString("gone")));
        Assert.Contains(LogLines, line => line.Contains("[Preferences] Still cannot be read", StringComparison.Ordinal));
    }
}
