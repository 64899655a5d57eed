namespace Assets.Scripts.Tutorials.Dudedu.WaitUntil;

/// <summary>Scrolls a list just far enough to show one entry.</summary>
public sealed class ScrollToEntry(ATutorialSceneObjectReference scroller, ATutorialSceneObjectReference entry)
    : ATutorialWaitUntil
{
    public float ScrollDuration { get; init; } = 0.15f;

    /// <summary>The room to leave between the entry and the list's edge.</summary>
    public float ExtraPadding { get; init; } = 20;

    public override void RegisterCallback(Action callback)
    {
        if (scroller.GetValue()?.Get<ScrollView>() is not { } list || entry.GetValue() is not { } row)
        {
            callback();
            return;
        }

        var (view, target) = (list.Viewport.GetScreenRect(), row.LayoutRect.GetScreenRect());
        var above = view.YMax - (target.YMax + ExtraPadding);
        var distance = above < 0 ? above : Math.Max(view.YMin - (target.YMin - ExtraPadding), 0);
        if (distance == 0)
        {
            callback();
            return;
        }

        // The tween has no target, so that the step ends even if the list is destroyed on the way.
        var start = list.Position;
        Tweens.Between(start, Math.Clamp(start + distance, 0, list.Range), ScrollDuration, position => list.Position = position)
            .Eased(Ease.InOutCubic).OnComplete(callback);
    }
}
