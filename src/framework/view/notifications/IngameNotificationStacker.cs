using Quor.SequenceActions.Actions;

namespace Quor.CustomUI.Notifications;

/// <summary>Slides the pop-ups up into the room that finished ones leave, for as long as any is showing.</summary>
internal sealed class IngameNotificationStacker(InGameNotificationManager manager) : ARoutineSequenceAction
{
    protected override IEnumerator RoutineMethod()
    {
        while (manager.ActiveNotifications.Count > 0)
        {
            var target = 0f;
            for (var i = 0; i < manager.ActiveNotifications.Count; i++)
            {
                var rect = manager.ActiveNotifications[i].LayoutRect;
                var y = Math.Min(rect.AnchoredPosition.Y + manager.Speed, target);
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
                target = rect.LocalPosition.Y - rect.Rect.Height - manager.Spacing;
            }

            yield return null;
        }
    }
}
