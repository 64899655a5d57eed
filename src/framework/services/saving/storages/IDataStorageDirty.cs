namespace Quor.Saving;

/// <summary>The moment at which the saving manager is to write a storage.</summary>
public enum SavingTime
{
    None,
    ApplicationPaused,
    OneSecond,
    EndOfFrame,
}

/// <summary>A storage as the saving manager sees it.</summary>
public interface IDataStorageDirty : IDirtyFlag
{
    /// <summary>Raised with the storage and the saving time it had before.</summary>
    event Action<IDataStorageDirty, SavingTime>? OnSavingTimeChangeEvent;

    string SaveID { get; }

    SavingTime CurrentSavingTime { get; }

    /// <summary>Writes the file, and says what came of it; a storage that is still dirty afterwards is tried again.</summary>
    SaveAnswer SaveEventHandle(SavingTime savingTime);
}
