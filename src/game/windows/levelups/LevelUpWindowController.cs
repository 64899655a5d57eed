/*
 * Keeps the context given on opening and fills the shared summary from it when the window is
 * shown; the close listener lives only from show to hide, so reopening does not stack it.
 */
namespace Assets.Scripts.Windows.LevelUps;

/// <summary>A level's rewards as a window, opened with a <see cref="LevelUpContext"/>. It pays nothing.</summary>
public sealed class LevelUpWindowController : WindowControllerExtended
{
    private LevelUpContext? _context;

    public required LevelUpSummary Summary { get; init; }
    public Button? CloseButton { get; init; }

    /// <summary>
    /// A context of another type, or null, leaves the previous one in place.
    /// </summary>
    public override void PrepareToOpenWindow(object? context) => _context = context as LevelUpContext ?? _context;

    protected override void ShowWindow()
    {
        base.ShowWindow();
        CloseButton?.Clicked.AddListener(CloseWindow);
        if (_context is not null)
        {
            Summary.Show(_context);
        }
    }

    protected override void HideWindow()
    {
        base.HideWindow();
        CloseButton?.Clicked.RemoveListener(CloseWindow);
    }
}
