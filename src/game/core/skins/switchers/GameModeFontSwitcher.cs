/*
 * Swaps the font and material of each text about to show for their counterparts in the current
 * skin's preset. With a mode present this happens at once; otherwise the text is queued, and the
 * next mode change empties the queue.
 */
namespace Assets.Scripts.Core.Skins;

/// <summary>Gives each text view, as it shows, the current skin's counterpart of the font it was made with.</summary>
public sealed class GameModeFontSwitcher : Component
{
    private static readonly Func<GameModeFontPreset, FontMaterial>[] MaterialKinds =
    [
        preset => preset.FontMaterialPlain,
        preset => preset.FontMaterialOutline,
        preset => preset.FontMaterialUnderlay,
        preset => preset.FontMaterialGlow,
    ];

    /// <summary>
    /// Being a set, it holds a text once even if that text shows repeatedly before a mode exists.
    /// </summary>
    private readonly HashSet<(ViewRichTextBehaviour View, Label Label)> _pendingSwitches = [];

    /// <summary>The presets that the game's texts are made with.</summary>
    public IReadOnlyList<GameModeFontPreset> DefaultFonts { get; init; } = [];

    /// <summary>A text whose font or material belongs to no default preset is left alone.</summary>
    public void Switch(ViewRichTextBehaviour view, Label label, GameModeFontPreset target)
    {
        // Recorded only once, because after a switch the label carries the skin's font, which may
        // match no default preset.
        view.OriginalFont ??= label.Font;
        view.OriginalFontMaterial ??= label.FontMaterial;
        // A text made with a default preset's font and outline material matches the second entry
        // of MaterialKinds, which then reads the outline material of the target preset.
        if (DefaultFonts.FirstOrDefault(preset => preset.MainFontAsset == view.OriginalFont) is { } authored
            && Array.Find(MaterialKinds, kind => kind(authored) == view.OriginalFontMaterial) is { } materialOf)
        {
            (label.Font, label.FontMaterial) = (target.MainFontAsset, materialOf(target));
        }
    }

    protected override void OnCreate() => ViewRichTextBehaviour.SignalOnWillShowRichText.AddListener(OnWillShow);

    protected override void OnDestroy()
    {
        ViewRichTextBehaviour.SignalOnWillShowRichText.RemoveListener(OnWillShow);
        // Still registered if a text was queued and no mode change followed.
        GameMode.OnGameModeChanged.RemoveListener(OnFirstGameModeChanged);
    }

    private void OnWillShow(ViewRichTextBehaviour view, Label label)
    {
        if (GameMode.Current is { } mode)
        {
            Switch(view, label, mode.GameModeSkin.FontPreset);
            return;
        }

        _pendingSwitches.Add((view, label));
        GameMode.OnGameModeChanged.AddListener(OnFirstGameModeChanged);
    }

    private void OnFirstGameModeChanged()
    {
        GameMode.OnGameModeChanged.RemoveListener(OnFirstGameModeChanged);
        // Labels destroyed while waiting are passed over.
        foreach (var (view, label) in _pendingSwitches.Where(pending => pending.Label.IsAlive()))
        {
            Switch(view, label, GameMode.Active.GameModeSkin.FontPreset);
        }

        _pendingSwitches.Clear();
    }
}
