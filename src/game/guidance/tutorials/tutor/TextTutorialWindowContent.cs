namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>What the window that explains a feature in words shows.</summary>
public sealed class TextTutorialWindowContent : DataAsset
{
    public string WindowTitle { get; init; } = "Default title";

    public IReadOnlyList<TextTutorialWindowContentData> ListOfContentDataObjects { get; init; } = [];
}

/// <summary>One paragraph, with or without a heading.</summary>
public sealed record TextTutorialWindowContentData
{
    public bool UseTitle { get; init; } = true;
    public string Title { get; init; } = "Default title";
    public string Body { get; init; } = "Default content";
}
