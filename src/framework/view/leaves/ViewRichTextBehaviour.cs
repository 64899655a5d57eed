namespace Quor.View;

/// <summary>Draws its object's label only while shown, and lets listeners restyle the label just before.</summary>
public sealed class ViewRichTextBehaviour : AComponentSwitchBehaviour<Label>
{
    public static Signal<ViewRichTextBehaviour, Label> SignalOnWillShowRichText { get; } = new();

    /// <summary>The label's font before a font switcher first changed it.</summary>
    public Font? OriginalFont { get; set; }

    /// <summary>The label's material before a font switcher first changed it.</summary>
    public FontMaterial? OriginalFontMaterial { get; set; }

    protected override void Switch(Label target, bool on)
    {
        if (on)
        {
            SignalOnWillShowRichText.Dispatch(this, target);
        }

        base.Switch(target, on);
    }
}
