using Quor.Utils.Helpers;

namespace Quor.Utils;

/// <summary>Holds a routine until a file is there and free, access to it is denied, or the real seconds have run out.</summary>
public sealed class WaitForFile(string filePath, float timeout) : Wait
{
    private readonly double _timeoutTimestamp = Time.UnscaledNow + timeout;

    public override bool IsDone =>
        FileHelper.IsFileLocked(filePath) is null or UnauthorizedAccessException || Time.UnscaledNow > _timeoutTimestamp;
}
