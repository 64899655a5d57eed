using Quor.Core;

namespace Quor.View.Screen.Utils;

/// <summary>Changes to a fixed screen when the button on its object is clicked.</summary>
public sealed class ChangeScreenButton : Component
{
    /// <summary>The name of the target's scene.</summary>
    public required string ScreenID { get; init; }

    protected override void OnCreate() => Require<Button>().Clicked.AddListener(OnClicked);

    protected override void OnDestroy() => Get<Button>()?.Clicked.RemoveListener(OnClicked);

    private void OnClicked() => AGame.Service<ScreenManager>()?.ChangeScreen(ScreenID);
}
