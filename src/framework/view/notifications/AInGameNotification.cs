using Quor.LocUtils.UniversalTranslation;

namespace Quor.CustomUI.Notifications;

/// <summary>Marks the content of a pop-up.</summary>
public interface IInGameNotification;

/// <summary>Content that knows how to fill the shared pop-up view.</summary>
public abstract record AInGameNotification : IInGameNotification
{
    public abstract void Apply(InGameNotificationView view);
}

/// <summary>One line of plain text.</summary>
public sealed record InGameInfoNotification(string InfoText, Sprite? Icon) : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowInfoLayout(Icon);
        view.SetInfoText(InfoText);
    }
}

/// <summary>A title and a description in plain text.</summary>
public sealed record InGameNotification(string TitleText, string DescriptionText, Color TitleColor, Sprite? Icon)
    : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowTitledLayout(TitleColor, Icon);
        view.SetTitleText(TitleText);
        view.SetDescriptionText(DescriptionText);
    }
}

/// <summary>One line by its term; the parameter text is carried but not shown.</summary>
public sealed record LocalizedInGameInfoNotification(string InfoTerm, Sprite? Icon, string? ParamString = null)
    : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowInfoLayout(Icon);
        view.SetInfoTerm(InfoTerm);
    }
}

/// <summary>A title and a description by their terms.</summary>
public sealed record LocalizedInGameNotification(string TitleTerm, string DescriptionTerm, Color TitleColor, Sprite? Icon)
    : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowTitledLayout(TitleColor, Icon);
        view.SetTitleTerm(TitleTerm);
        view.SetDescriptionTerm(DescriptionTerm);
    }
}

/// <summary>One line with parameters; the translation's colour is not used.</summary>
public sealed record UniversalInGameInfoNotification(LocUniversalTranslation Translation, Sprite? Icon) : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowInfoLayout(Icon);
        view.SetInfoUniversalParams(Translation.LocalizeParams);
        view.SetInfoTerm(Translation.Term);
    }
}

/// <summary>A title with parameters over a description by its term.</summary>
public sealed record UniversalInGameNotification(
    LocUniversalTranslation Translation, string DescriptionTerm, Color TitleColor, Sprite? Icon) : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowTitledLayout(TitleColor, Icon);
        view.SetTitleUniversalParams(Translation.LocalizeParams);
        view.SetTitleTerm(Translation.Term);
        view.SetDescriptionTerm(DescriptionTerm);
    }
}

/// <summary>A title by its term over a description with parameters.</summary>
public sealed record UniversalDescInGameNotification(
    string TitleTerm, LocUniversalTranslation DescriptionTranslation, Color TitleColor, Sprite? Icon) : AInGameNotification
{
    public override void Apply(InGameNotificationView view)
    {
        view.ShowTitledLayout(TitleColor, Icon);
        view.SetTitleTerm(TitleTerm);
        view.SetDescriptionUniversalParams(DescriptionTranslation.LocalizeParams);
        view.SetDescriptionTerm(DescriptionTranslation.Term);
    }
}
