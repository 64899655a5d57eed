namespace Dudedu.Engine.Tests.Core;

public sealed class AtomicFileTests : EngineTest
{
    [Fact]
    public void AWriteThatFailsTakesItsTemporaryFileAway()
    {
        // A folder in the way makes the last step, the rename, fail after the temporary file was written in full.
        var path = Path.Combine(DataFolder, "coins.dat");
        Directory.CreateDirectory(path);

        var error = Record.Exception(() => AtomicFile.WriteText(path, "1250"));

        Assert.True(error is IOException or UnauthorizedAccessException, $"{error}");
        Assert.Equal([path], Directory.GetFileSystemEntries(DataFolder));
    }
}
