using System.Runtime.InteropServices;
using System.Text;

namespace Dudedu.Engine.Tests.Core;

public sealed class AtomicFileTests : EngineTest
{
    [Fact]
    public void AWriteThatFailsTakesItsTemporaryFileAway()
    {
        // The last step, the rename, fails after the temporary file was written in full.
        var path = Path.Combine(DataFolder, "coins.dat");
        File.WriteAllText(path, "1000");

        var error = Record.Exception(() => AtomicFile.Write(new TestDisk { FailsRename = TestDisk.Every }, path, "1250"u8));

        Assert.True(error is IOException or UnauthorizedAccessException, $"{error}");
        Assert.Equal([path], Directory.GetFileSystemEntries(DataFolder));
        Assert.Equal("1000", File.ReadAllText(path));
    }

    /// <summary>
    /// A save or the preferences that is a pipe is unfit at once, where a read used to wait for a writer without end; a save
    /// that is a link is read where it leads, as it always was, unless the link goes round in a loop, and the preferences
    /// behind a link are not read at all, lest a file outside the folder be saved into it. One larger than any save could
    /// be is not read at all.
    /// </summary>
    /// <param name="expected">What is read: the content, or "unfit" for a file that is not read.</param>
    [Theory]
    [InlineData("coins.dat", "a pipe", "unfit")]
    [InlineData("preferences.json", "a pipe", "unfit")]
    [InlineData("coins.dat", "a link", "1250")]
    [InlineData("preferences.json", "a link", "unfit")]
    [InlineData("coins.dat", "a link to a link", "1250")]
    [InlineData("coins.dat", "a link through a linked folder and back", "1250")]
    [InlineData("coins.dat", "a link loop", "unfit")]
    [InlineData("preferences.json", "a link loop", "unfit")]
    [InlineData("coins.dat", "over the bound", "unfit")]
    [InlineData("preferences.json", "a link to a file over the bound", "unfit")]
    public async Task ASaveThatIsAPipeIsUnfitAtOnceAndOneThatIsALinkIsReadWhereItLeadsButThePreferencesAreNot(string name, string kind, string expected)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "pipes and links are made the Unix way");
        var path = Path.Combine(DataFolder, name);
        var elsewhere = Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName;
        var kept = Path.Combine(elsewhere, name);
        File.WriteAllText(kept, name == SaveNames.Preferences ? """{"volume":"3"}""" : "1250");
        switch (kind)
        {
            case "a pipe":
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
                break;
            case "a link":
                File.CreateSymbolicLink(path, kept);
                break;
            case "a link to a link":
                File.CreateSymbolicLink(path, File.CreateSymbolicLink(Path.Combine(elsewhere, "link"), name).FullName);
                break;
            case "a link through a linked folder and back":
                // The system takes ".." after the linked folder, where the text alone would lead back to the save itself.
                File.CreateSymbolicLink(Path.Combine(DataFolder, "deep"), Directory.CreateDirectory(Path.Combine(elsewhere, "deep")).FullName);
                File.CreateSymbolicLink(path, Path.Combine("deep", "..", name));
                break;
            case "over the bound":
                File.Delete(kept);
                using (var large = File.Create(path))
                {
                    large.SetLength(RealDisk.LargestFile + 1);
                }

                break;
            case "a link to a file over the bound":
                // Settings that would be read well, were it not for their size.
                File.WriteAllText(kept, $$"""{"volume":"3","notes":"{{new string('x', RealDisk.LargestFile)}}"}""");
                File.CreateSymbolicLink(path, kept);
                break;
            default:
                File.CreateSymbolicLink(path, name);
                break;
        }

        var cancel = TestContext.Current.CancellationToken;
        var read = Task.Run(() => Read(name), cancel);
        if (await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10), cancel)) != read)
        {
            // Lets the read of the pipe end, so that the test process can.
            using var writer = File.OpenWrite(path);
            Assert.Fail($"{name} as {kind} was still being read after 10 s");
        }

        Assert.Equal(expected, await read);
    }

    private string Read(string name)
    {
        if (name != SaveNames.Preferences)
        {
            try
            {
                return Encoding.UTF8.GetString(AtomicFile.Read(RealDisk.Instance, Path.Combine(DataFolder, name))!);
            }
            catch (UnfitFileException)
            {
                return "unfit";
            }
        }

        Preferences.Load();
        var unfit = LogLines.Any(line => line.Contains("[Preferences] Could not be read", StringComparison.Ordinal));
        return Preferences.Has("volume") && !unfit ? Preferences.GetString("volume") : "unfit";
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
