namespace Quor.Saving;

/// <summary>What a storage's save did with its file.</summary>
public enum SaveOutcome
{
    /// <summary>Its new content is in the frame's group of saves.</summary>
    Staged,

    /// <summary>Nothing was put in the group, and the file stands as it is: the storage is not loaded yet, or is gone.</summary>
    Unchanged,

    /// <summary>It cannot be written yet, as when its file could not be read; the group waits for it.</summary>
    Cannot,
}

/// <summary>What a storage's save did, and why it could not write its file when it could not.</summary>
public readonly record struct SaveAnswer(SaveOutcome Outcome, string? Problem = null)
{
    public static SaveAnswer Staged { get; } = new(SaveOutcome.Staged);

    public static SaveAnswer Unchanged { get; } = new(SaveOutcome.Unchanged);

    public static SaveAnswer Cannot(string problem) => new(SaveOutcome.Cannot, problem);
}
