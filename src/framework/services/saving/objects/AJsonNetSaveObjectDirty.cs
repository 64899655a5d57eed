using Newtonsoft.Json;

namespace Quor.Saving;

/// <summary>The base of the game's save objects: only members marked with [JsonProperty] reach the file.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class AJsonNetSaveObjectDirty : ASaveObjectDirty
{
    public override DirtyFlag DirtyFlag { get; protected set; }
}
