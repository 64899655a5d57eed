namespace Quor.Core;

/// <summary>Writes the game's version on the label of its object.</summary>
public sealed class GameVersionLabelController : Component
{
    /// <summary>How many parts of the version are shown.</summary>
    public int VersionDepth { get; set; } = 4;

    public string Prefix { get; set; } = "v_";

    /// <summary>One digit for each part: the width that it is padded to.</summary>
    public string ZeroFormatting { get; set; } = "0002";

    protected override void OnFirstFrame() =>
        Require<Label>().Text = AGame.Instance?.GameVersion.GetString(VersionDepth, Prefix, ZeroFormatting) ?? "";
}
