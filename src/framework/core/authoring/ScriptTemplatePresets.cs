namespace Quor.EditorUtils;

/// <summary>The texts that an authoring tool starts new source files from.</summary>
public sealed class ScriptTemplatePresets : DataAsset
{
    public Preset[] Presets { get; init; } = [];

    /// <summary>One such text and its place in the tool's menu.</summary>
    public sealed record Preset(string MenuItemName, string SortingIndex, string FileName, string Extension, string TemplateText)
    {
        public string TemplateName => $"{SortingIndex}-{MenuItemName}-{FileName}.{Extension}";
    }
}
