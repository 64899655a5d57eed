namespace Assets.Scripts.Objects.Buttons;

/// <summary>A HUD button that opens a feature's window, and lights up while a video would buy a go.</summary>
public abstract class AFreeGoButton(string windowID) : AViewBehaviour
{
    public SceneObject?[] HighlightObjects { get; set; } = [];

    public Animator? HighlightAnimator { get; set; }

    public Button? Button { get; set; }

    protected override void OnShow()
    {
        base.OnShow();
        Button?.Clicked.AddListener(OnClicked);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Button?.Clicked.RemoveListener(OnClicked);
    }

    protected void UpdateFreeHighlight(bool shouldBeVisible)
    {
        foreach (var highlight in HighlightObjects)
        {
            highlight?.SetActive(shouldBeVisible);
        }

        HighlightAnimator?.Enabled = shouldBeVisible;
    }

    private void OnClicked() => DudeduGame.WindowMgr?.OpenWindowOnRoot(windowID);
}
