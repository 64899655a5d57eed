/*
 * Rebuilds its page from the context at each opening, by copying a title and a body template under
 * one parent in the order of the list. The close button is connected only between ShowWindow and
 * HideWindow.
 */
namespace Assets.Scripts.Shell.Dialogs;

/// <summary>A page of headings and paragraphs.</summary>
public sealed class TextTutorialWindowController : WindowControllerExtended
{
    public required ITemplate<Label> ContentTitleTemplate { get; init; }

    public required ITemplate<Label> ContentBodyTemplate { get; init; }

    public required Button CloseButton { get; init; }

    public required Label WindowTitleText { get; init; }

    public required Transform WindowContentSpawnObject { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        // With any other context, null included, the window keeps the page it showed last.
        if (context is not TextTutorialWindowContext(var content))
        {
            return;
        }

        WindowTitleText.Text = content.WindowTitle;
        // Clears the previous page, whose entries would otherwise remain above the new ones.
        WindowContentSpawnObject.DestroyChildrenImmediate();
        foreach (var entry in content.ListOfContentDataObjects)
        {
            // An entry without a title adds its body alone, so it reads as a further paragraph
            // under the heading before it.
            if (entry.UseTitle)
            {
                ContentTitleTemplate.Instantiate(WindowContentSpawnObject).Text = entry.Title;
            }

            ContentBodyTemplate.Instantiate(WindowContentSpawnObject).Text = entry.Body;
        }
    }

    protected override void ShowWindow() => CloseButton.Clicked.AddListener(CloseWindow);

    protected override void HideWindow() => CloseButton.Clicked.RemoveListener(CloseWindow);
}

public sealed record TextTutorialWindowContext(TextTutorialWindowContent TutorialWindowContent);

/// <summary>The texts of one page.</summary>
public sealed class TextTutorialWindowContent : DataAsset
{
    public string WindowTitle { get; init; } = "Default title";

    public IReadOnlyList<TextTutorialWindowContentData> ListOfContentDataObjects { get; init; } = [];
}

public sealed record TextTutorialWindowContentData(
    bool UseTitle = true, string Title = "Default title", string Body = "Default content");
