namespace Dudedu.Desktop.Tests;

/// <summary>Starts that a test expects to be refused.</summary>
internal static class Refusals
{
    /// <summary>
    /// The refusal of a start on the folder. A start that is not refused lets go of the folder at once and fails the test, so
    /// that its looks at the lock, every 5 s on the machine's clock, do not outlive the test and log into the tests after it.
    /// </summary>
    public static StartupException Refused(string folder) => Assert.Throws<StartupException>(() =>
    {
        using var taken = SaveFolder.Claim(folder);
    });
}
