using Quor.Core;
using Quor.LocUtils.UniversalTranslation;

namespace Quor.CustomUI.Notifications;

/// <summary>Asks for a pop-up in plain text; without a title it is a single line.</summary>
public readonly record struct CustomNotificationEvent(string? TitleText, string InfoText, Sprite? Icon, Color TitleColor) : IEvent
{
    public CustomNotificationEvent(string infoText, Sprite? icon) : this(null, infoText, icon, Color.White)
    {
    }
}

/// <summary>Asks for a pop-up by terms; without a title it is a single line.</summary>
public readonly record struct CustomLocalizedNotificationEvent(string? TitleTerm, string InfoTerm, Sprite? Icon, Color TitleColor)
    : IEvent
{
    public CustomLocalizedNotificationEvent(string infoTerm, Sprite? icon) : this(null, infoTerm, icon, Color.White)
    {
    }
}

/// <summary>Asks for a pop-up of one line with parameters.</summary>
public readonly record struct CustomUniversalNotificationEvent(LocUniversalTranslation Translation, Sprite? Icon) : IEvent;
