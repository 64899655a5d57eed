namespace Assets.Scripts.Shell.Widgets;

/// <summary>Writes the game's version on the label of its object.</summary>
public sealed class GameVersionRichTextController : Component
{
    protected override void OnFirstFrame() => Require<Label>().Text = DudeduGame.Version?.GetString(3, "v.", "022") ?? "";
}
