namespace Dudedu.Content.Hud;

/// <summary>The red strip under the coin counter that says that the progress is not being saved, or is held up.</summary>
internal static class RefusedSavesNotice
{
    private const float UsualY = -244;

    // Between the currencies at the top and the title of the tallest window.
    private const float OverWindowsY = -104;

    public static SceneObject Build()
    {
        var text = Outlined(RefusedSavesAlert.RefusedTerm, 20).OneLine();
        var notice = Row(Box(38, 38, Badge().Pinned(0.5f, 0.5f)), text)
            .Named("SavesRefused").And(new Image { Sprite = Surfaces.Capsule(Tone.Red.Lip), RaycastTarget = false })
            .Padded(8, 4, 20, 4).Spaced(10).Pinned(0.5f, 1, 0, UsualY).Inactive();
        notice.And(new ClipPlayer { Clip = new Clip().Scale(notice, (0, 0.6f), (0.3f, 1, Ease.OutBack)) });
        return Sheet("SavesNotice").And(new RefusedSavesAlert
        {
            Notice = notice,
            Text = text.Localized,
            UsualY = UsualY,
            OverWindowsY = OverWindowsY,
        }).Holding(notice);
    }
}
