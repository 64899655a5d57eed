namespace Assets.Scripts.Core.Saves;

/// <summary>Makes the storage of one of the game's save files; nothing is loaded yet.</summary>
public static class SaveFiles
{
    public static JsonNetDataStorageDirty<T> Create<T>(string name, string modePrefix = "") where T : ASaveObjectDirty, new() =>
        new(modePrefix + name, modePrefix + SaveSecrets.LockWord(name), autoLoad: false, SaveNames.SaveEnding[1..]);
}
