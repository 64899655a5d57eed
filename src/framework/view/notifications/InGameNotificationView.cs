/*
 * Fills and arranges the labels and icon of a pop-up. A caller picks one of two layouts, a single
 * info line or a title with a description, and fills the labels with plain text or with a
 * localization term and its parameters. Both ways write to the same label, so each setter also
 * switches the label's Localize component off or on, and the last call decides which way is in
 * force.
 */
using Quor.Core.ExtensionMethods;
using Quor.LocUtils.UniversalTranslation;

namespace Quor.CustomUI.Notifications;

/// <summary>The icon and labels of one pop-up; the icon starts transparent, for the controller to fade in.</summary>
public sealed class InGameNotificationView : Component
{
    public required Image Icon { get; init; }

    public required Image IconBkg { get; init; }

    public LayoutRect IconTransform => Icon.LayoutRect;

    public required Label TitleText { get; init; }

    public Localize? TitleLocalize { get; init; }

    public required Label DescriptionText { get; init; }

    public Localize? DescriptionLocalize { get; init; }

    public required Label InfoText { get; init; }

    public Localize? InfoLocalize { get; init; }

    public void EnableTitle() => TitleText.SceneObject.SetActive(true);

    public void DisableTitle() => TitleText.SceneObject.SetActive(false);

    public void EnableDescription() => DescriptionText.SceneObject.SetActive(true);

    public void DisableDescription() => DescriptionText.SceneObject.SetActive(false);

    public void EnableInfo() => InfoText.SceneObject.SetActive(true);

    public void DisableInfo() => InfoText.SceneObject.SetActive(false);

    public void SetTitleText(string text) => SetText(TitleText, TitleLocalize, text);

    public void SetDescriptionText(string text) => SetText(DescriptionText, DescriptionLocalize, text);

    public void SetInfoText(string text) => SetText(InfoText, InfoLocalize, text);

    public void SetTitleTerm(string? term) => SetTerm(TitleLocalize, term);

    public void SetDescriptionTerm(string? term) => SetTerm(DescriptionLocalize, term);

    public void SetInfoTerm(string? term) => SetTerm(InfoLocalize, term);

    public void SetTitleUniversalParams(ILocalizeParam[]? parameters) => SetParams(TitleLocalize, parameters);

    public void SetDescriptionUniversalParams(ILocalizeParam[]? parameters) => SetParams(DescriptionLocalize, parameters);

    public void SetInfoUniversalParams(ILocalizeParam[]? parameters) => SetParams(InfoLocalize, parameters);

    /// <summary>
    /// Sets the visibility of all three labels, as the titled layout does, so a view that is used
    /// again keeps no label from its previous layout.
    /// </summary>
    internal void ShowInfoLayout(Sprite? icon)
    {
        DisableTitle();
        DisableDescription();
        EnableInfo();
        Icon.SetSprite(icon);
    }

    internal void ShowTitledLayout(Color titleColor, Sprite? icon)
    {
        DisableInfo();
        EnableTitle();
        EnableDescription();
        TitleText.Color = titleColor;
        Icon.SetSprite(icon);
    }

    /// <summary>
    /// The background is made transparent together with the icon, so whoever fades the icon in has
    /// to raise both alphas.
    /// </summary>
    protected override void OnCreate()
    {
        Icon.SetAlpha(0);
        IconBkg.SetAlpha(0);
    }

    /// <summary>
    /// Localize is switched off before the text is written, so that it does not put its term's
    /// translation over the plain text.
    /// </summary>
    private static void SetText(Label label, Localize? localize, string text)
    {
        localize?.Enabled = false;
        label.Text = text;
    }

    /// <summary>
    /// Switches Localize back on, since an earlier plain text may have left it off. Without a
    /// Localize the call does nothing and the label keeps its text.
    /// </summary>
    private static void SetTerm(Localize? localize, string? term)
    {
        localize?.Term = term;
        localize?.Enabled = true;
    }

    /// <summary>
    /// The parameters are dropped silently when the label has no Localize or that has no
    /// LocUniversalParamProvider.
    /// </summary>
    private static void SetParams(Localize? localize, ILocalizeParam[]? parameters) =>
        localize?.Get<LocUniversalParamProvider>()?.Params = parameters;
}
