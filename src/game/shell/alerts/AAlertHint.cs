namespace Assets.Scripts.Shell.Alerts;

public enum FeatureAlertState
{
    Locked,
    Inactive,
    ActiveSeen,
    ActiveUnseen,
    New,
}

/// <summary>
/// The badge of a feature's button: new, a count, or worth a visit. Only an <see cref="AlertHintGroup"/> updates it.
/// </summary>
public abstract class AAlertHint : AViewBehaviour
{
    /// <summary>Raised by a subclass whenever its count may have changed.</summary>
    public Signal RefreshSignal { get; } = new();

    /// <summary>The feature's id.</summary>
    public string UniqueID { get; set; } = "";

    public SceneObject? NewHint { get; set; }
    public SceneObject? NumberHint { get; set; }
    public Label? NumberText { get; set; }
    public SceneObject? RecommendedHighlight { get; set; }

    /// <summary>The one on this object or above it, unless set.</summary>
    public IUnlockProvider UnlockLevelProvider
    {
        get => field ??= GetInParent<IUnlockProvider>() ?? throw new InvalidOperationException($"{Path} has no unlock provider.");
        set;
    }

    public bool IsUnlocked => UnlockLevelProvider.IsReadyToUnlock();
    public int SortingPriority => GlobalData.Get<FeatureUnlockLevels>()?.GetUnlockLevel(UniqueID) ?? 0;
    public DateTime LastVisitTime => Data.LastVisitTime?.NotAfter(Clock.UtcNow) ?? DateTime.MinValue;
    public DateTime LastAlertTime => Data.LastAlertTime ?? DateTime.MinValue;
    public DateTime LastAlertSeenTime => Data.LastAlertSeenTime ?? DateTime.MinValue;
    public int LastAlertNumber => Data.LastAlertNumber;

    private FeatureAlertData Data => field ??= SaveData.App.GetFeatureVisitData(UniqueID);

    /// <summary>A marker that competes with other hints shows only while it wins.</summary>
    public static void SetHintActive(SceneObject? marker, bool active)
    {
        if (marker?.Get<MutuallyExclusiveSceneObject>() is { } competing)
        {
            competing.TrySetActive(active);
        }
        else
        {
            marker?.SetActive(active);
        }
    }

    public abstract int GetNumAlerts();

    public void UpdateState()
    {
        var count = GetNumAlerts();
        if (count == LastAlertNumber)
        {
            return;
        }

        if (count > LastAlertNumber)
        {
            Data.LastAlertTime = Clock.UtcNow;
        }

        Data.LastAlertNumber = count;
        SaveData.App.MarkChanged();
    }

    public FeatureAlertState EvaluateState() =>
        !IsUnlocked ? FeatureAlertState.Locked
        : Data.LastVisitTime is null ? FeatureAlertState.New
        : LastAlertSeenTime >= LastAlertTime ? FeatureAlertState.ActiveSeen
        : FeatureAlertState.ActiveUnseen;

    public void SetVisualState(bool isNew, bool isRecommended)
    {
        var count = GetNumAlerts();
        SetHintActive(NewHint, isNew);
        SetHintActive(NumberHint, EvaluateState() > FeatureAlertState.Inactive && !isNew && count > 0);
        NumberText?.Text = $"{count}";
        SetHintActive(RecommendedHighlight, isRecommended);
    }

    public void OnRolloutOpened()
    {
        Data.LastAlertSeenTime = Clock.UtcNow;
        SaveData.App.MarkChanged();
    }
}

/// <summary>A badge without a count.</summary>
public sealed class SimpleAlertHint : AAlertHint
{
    public override int GetNumAlerts() => 0;
}

/// <summary>Holds a badge that belongs to no group.</summary>
public sealed class AlertHintStandalone : AViewBehaviour
{
    public required AAlertHint Hint { get; init; }
}
