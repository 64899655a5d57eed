/*
 * Runs a coroutine that shows one package at a time and moves on when its exposure time is used
 * up. It starts when the view is shown or an event ends, and stops for a live event, on hiding or
 * when no package is viable. The package index and the start of the turn live in the save data, so
 * an interrupted turn resumes with the time it has left. A package without pictures is downloaded
 * first, and OnPreloaded then shows it or moves on.
 */
using Newtonsoft.Json;

namespace Assets.Scripts.Services.CrossPromotion;

/// <summary>Lets the promoted applications take turns on the HUD button, except while a live event runs.</summary>
public sealed class CrossPromoButtonController : AViewBehaviour
{
    private bool _isShowingCrossPromo;
    private Routine? _runningRoutine;
    private int _failCounter;

    public CrossPromoButtonConfig Config { get; set; } = new();

    public required CrossPromoButton Button { get; init; }

    private static int PackageIndex
    {
        get => SaveData.App.CrossPromoButtonPackageIndex;
        set => SaveData.App.CrossPromoButtonPackageIndex = value;
    }

    private static DateTime ExposureStart
    {
        get => SaveData.App.CrossPromoButtonExposureStart;
        set => SaveData.App.CrossPromoButtonExposureStart = value;
    }

    private static CrossPromotionManager? Manager => AGame.Service<CrossPromotionManager>();

    private static IReadOnlyList<InjectedAdCrossPromotionResourcePackage> Packages =>
        Manager?.CrossPromotionResourcePackages ?? [];

    /// <summary>
    /// With 300 seconds of exposure and a start 100 seconds ago this gives 200. A start in the
    /// future counts as now, so a clock that was set back cannot stretch a turn.
    /// </summary>
    private double SecondsLeft => Config.ExposureSeconds - (Clock.LocalNow - ExposureStart.NotAfter(Clock.LocalNow)).TotalSeconds;

    protected override void OnCreate()
    {
        RemoteConfigFetcher.GetRecord<CrossPromoButtonConfig>("cross_promo_button", config => Config = config);
        base.OnCreate();
    }

    protected override void OnShow()
    {
        base.OnShow();
        StopRotation();
        EventManager.Instance?.SignalCurrentEventChanged.AddListener(OnCurrentEventChanged);
        // The signal only tells of changes, so the present state is passed in by hand; without an
        // event this starts the rotation.
        OnCurrentEventChanged(EventManager.Instance?.CurrentEvent);
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManager.Instance?.SignalCurrentEventChanged.RemoveListener(OnCurrentEventChanged);
        StopRotation();
    }

    private static bool IsViable(int index) => Manager?.IsPackageViable(Packages[index]) == true;

    private void OnCurrentEventChanged(EventDefinition? currentEvent)
    {
        if (currentEvent is not null)
        {
            StopRotation();
        }
        else if (!_isShowingCrossPromo)
        {
            _isShowingCrossPromo = true;
            _runningRoutine = StartRoutine(Rotate());
        }
    }

    private void StopRotation()
    {
        if (_isShowingCrossPromo)
        {
            // A download that ends after this finds the flag cleared and leaves the button hidden.
            _isShowingCrossPromo = false;
            _runningRoutine?.Stop();
            Button.SetPackage(null);
        }
    }

    private IEnumerator Rotate()
    {
        while ((TryShowCurrentPackage() || TryShowNextPackage()) && SecondsLeft >= 0)
        {
            yield return Wait.Seconds((float)SecondsLeft);
            // One more frame takes the time left below zero, as a turn with exactly 0 left still
            // counts as current.
            yield return null;
        }

        StopRotation();
    }

    // One that has stopped being viable leaves the button hidden for the rest of its turn.
    private bool TryShowCurrentPackage()
    {
        if (SecondsLeft < 0 || PackageIndex < 0 || PackageIndex >= Packages.Count)
        {
            return false;
        }

        ShowPackage(IsViable(PackageIndex) ? Packages[PackageIndex] : null);
        return true;
    }

    private bool TryShowNextPackage()
    {
        // Searches from the package after the current one and wraps round, so the current one is
        // tried last: with 3 packages and index 2, the range 3, 4, 5 becomes 0, 1, 2. An empty
        // list or no viable package gives -1, from which the next search starts at 0.
        PackageIndex = Enumerable.Range(Math.Clamp(PackageIndex + 1, 0, Packages.Count), Packages.Count)
            .Select(index => index % Packages.Count)
            .FirstOrDefault(IsViable, -1);
        if (PackageIndex < 0)
        {
            return false;
        }

        ShowPackage(Packages[PackageIndex]);
        ExposureStart = Clock.LocalNow;
        return true;
    }

    private void ShowPackage(InjectedAdCrossPromotionResourcePackage? package)
    {
        if (package is { IsPreloaded: false })
        {
            Button.SetPackage(null);
            CrossPromoUtils.Preload(package, () => OnPreloaded(package));
            return;
        }

        _failCounter = 0;
        Button.SetPackage(package);
    }

    private void OnPreloaded(InjectedAdCrossPromotionResourcePackage package)
    {
        if (!_isShowingCrossPromo)
        {
            return;
        }

        if (package.IsPreloaded)
        {
            ShowPackage(package);
        }
        else if (++_failCounter >= Packages.Count)
        {
            // Reached when as many downloads have failed in a row as there are packages, so
            // failing downloads do not go round for ever.
            StopRotation();
        }
        else
        {
            // The coroutine is not restarted: when its present wait ends, it finds time left for
            // the new package and waits for the rest.
            TryShowNextPackage();
        }
    }
}

/// <summary>How many seconds each application stays on the button.</summary>
public sealed class CrossPromoButtonConfig
{
    [JsonProperty("exposure_sec")] public float ExposureSeconds { get; init; } = 300;
}
