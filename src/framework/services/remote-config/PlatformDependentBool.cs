using Newtonsoft.Json;

namespace Quor.RemoteConfig;

/// <summary>A remote switch with a value for each kind of phone; the desktop follows the Android one.</summary>
public sealed class PlatformDependentBool
{
    [JsonProperty("_androidValue")]
    public bool AndroidValue { get; init; }

    [JsonProperty("_iosValue")]
    public bool IosValue { get; init; }

    [JsonProperty("_otherValue")]
    public bool OtherValue { get; init; }

    [JsonIgnore]
    public bool Value => AndroidValue;
}
