/*
 * Runs a shop page whose sections sit in one scrolled list, so choosing a tab means moving the
 * list to that section. SelectTab is the way in for the opening context, the tab click and the
 * scrolling itself; it records the tab, then jumps there or starts ScrollTo, and picks the
 * narrator's text. OnWindowOpened enables the scroller and starts Narrate, which slides the
 * narrator in and out, and OnWindowClosed stops both. _activeIapShopTabType and _scrollingToTab
 * keep these routes from setting each other off.
 */
namespace Assets.Scripts.Windows.DiamondShop;

/// <summary>The diamond shop: one list of sections, with a narrator who drops by to say a word about the chosen one.</summary>
public sealed class IAPShopWindowController : WindowControllerExtended
{
    private const float ScrollDelay = 0.5f;

    private IAPShopTabType _activeIapShopTabType;
    /// <summary>
    /// Raised by ScrollTo while it moves the list, and SelectTab ignores calls meanwhile. Closing
    /// can stop that routine before it lowers the flag, so PrepareToOpenWindow resets it.
    /// </summary>
    private bool _scrollingToTab;

    public required ScrollView Scroller { get; init; }

    /// <summary>In content units a second.</summary>
    public float ScrollSpeed { get; init; } = 100;

    /// <summary>Scrolling the offers to within a world unit of this selects them.</summary>
    public required Transform PageChangeDetector { get; init; }

    public LayoutRect? OffersRootObject { get; init; }

    public LayoutRect? DiamondsRootObject { get; init; }

    public LayoutRect? GoldBarsRootObject { get; init; }

    public IAPShopTabType DefaultIapShopTabType { get; init; } = IAPShopTabType.Diamonds;

    public required Localize TutorTextBubble { get; init; }

    public required LayoutRect TutorTransform { get; init; }

    public required LayoutRect TutorPositionOverEntries { get; init; }

    public required LayoutRect TutorHiddedPosition { get; init; }

    public float TutorSlideDuration { get; init; } = 2;

    public float TutorOvershoot { get; init; } = Easing.DefaultOvershoot;

    /// <summary>How many seconds the narrator stays.</summary>
    public float LenghtOfTutorHintAnimation { get; init; } = 7;

    public override void PrepareToOpenWindow(object? context)
    {
        (_activeIapShopTabType, _scrollingToTab) = (IAPShopTabType.Undefined, false);
        SelectTab((context as IAPShopWindowContext)?.TabToOpen ?? DefaultIapShopTabType, scroll: false);
        TutorTransform.Position = TutorHiddedPosition.Position;
    }

    public override void OnWindowOpened()
    {
        base.OnWindowOpened();
        Scroller.Enabled = true;
        StartRoutine(Narrate());
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        Scroller.Enabled = false;
        StopAllRoutines();
        // The slides are tweens rather than routines, so StopAllRoutines does not end them.
        TutorTransform.KillTweens();
    }

    public void SelectTab(IAPShopTabType iapShopTabType, bool scroll)
    {
        // PrepareToOpenWindow sets the active tab to Undefined first, so a real tab gets past
        // this, while a context that asks for Undefined returns here and never reaches the throw
        // below.
        if (iapShopTabType == _activeIapShopTabType || _scrollingToTab)
        {
            return;
        }

        _activeIapShopTabType = iapShopTabType;
        var root = iapShopTabType switch
        {
            IAPShopTabType.Offers => OffersRootObject,
            IAPShopTabType.Diamonds => DiamondsRootObject,
            IAPShopTabType.GoldBars => GoldBarsRootObject,
            _ => throw new ArgumentOutOfRangeException(nameof(iapShopTabType)),
        };
        if (root is null)
        {
            return;
        }

        if (scroll)
        {
            StartRoutine(ScrollTo(PositionOf(root)));
        }
        else
        {
            Scroller.Position = PositionOf(root);
        }

        // The enum name becomes part of the key, as in Hints/DiamondsAreAlwaysNeeded, so renaming
        // a member needs a renamed term.
        TutorTextBubble.Term = $"Hints/{iapShopTabType}AreAlwaysNeeded";
    }

    public void OnOfferTabClicked() => SelectTab(IAPShopTabType.Offers, scroll: true);

    public void DeactivateShopPart() => OffersRootObject?.SceneObject.SetActive(false);

    protected override void ShowWindow() => Scroller.Scrolled.AddListener(OnScrollerValueChange);

    protected override void HideWindow() => Scroller.Scrolled.RemoveListener(OnScrollerValueChange);

    protected override void HandleGameEvent(string eventID, out bool stopPropagation, object? param)
    {
        base.HandleGameEvent(eventID, out _, param);
        stopPropagation = true;
    }

    private float PositionOf(LayoutRect section)
    {
        Layout.Flush();
        var top = Scroller.Content.ToLocal(section.ToWorld(new Vector3(0, section.Rect.YMax, 0)));
        // A section whose top lies at -300 in the content needs position 300; with a range of 250
        // it gets 250, the end of the list.
        return Math.Clamp(-top.Y, 0, Scroller.Range);
    }

    private IEnumerator ScrollTo(float target)
    {
        yield return Wait.Seconds(ScrollDelay);
        _scrollingToTab = true;
        // The range is read anew each frame, so the loop can still end if the content shrinks on
        // the way; it stops within one unit of the goal.
        while (MathF.Abs(Scroller.Position - MathF.Min(target, Scroller.Range)) > 1)
        {
            Scroller.Position = Maths.MoveTowards(Scroller.Position, target, ScrollSpeed * Time.UnscaledDelta);
            yield return null;
        }

        _scrollingToTab = false;
    }

    private void OnScrollerValueChange(float position)
    {
        if (Scroller.Range > 0 && OffersRootObject is not null
            && Vector2.Distance(PageChangeDetector.Position.XY(), OffersRootObject.Position.XY()) < 1)
        {
            SelectTab(IAPShopTabType.Offers, scroll: false);
        }
    }

    private IEnumerator Narrate()
    {
        TutorTransform.TweenPosition(TutorPositionOverEntries.Position, TutorSlideDuration).Eased(Ease.OutBack, TutorOvershoot);
        // The wait starts together with the slide in: by default the narrator arrives after 2
        // seconds, rests for 5 and starts to leave at 7.
        yield return Wait.Seconds(LenghtOfTutorHintAnimation);
        TutorTransform.TweenPosition(TutorHiddedPosition.Position, TutorSlideDuration).Eased(Ease.InBack, TutorOvershoot);
    }
}
