namespace Assets.Scripts.Shell.Widgets;

/// <summary>Makes a button open a link.</summary>
public sealed class OpenURLButton : Component
{
    public Button? Button { get; init; }

    /// <summary>The link, on every platform; nothing happens while it is empty.</summary>
    public string AndroidURL { get; set; } = "";

    public string GetURL() => AndroidURL;

    protected override void OnEnable() => Button?.Clicked.AddListener(Open);

    protected override void OnDisable() => Button?.Clicked.RemoveListener(Open);

    private void Open()
    {
        if (GetURL() is { Length: > 0 } link)
        {
            Host.Get<ILinks>().Open(link);
        }
    }
}
