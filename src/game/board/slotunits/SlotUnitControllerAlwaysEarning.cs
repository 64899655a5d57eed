namespace Assets.Scripts.Board.SlotUnits;

/// <summary>A unit of a theme without a track: it earns where it sits and shows how far its loop has come.</summary>
public class SlotUnitControllerAlwaysEarning : SlotUnitController
{
    private static readonly int AnimatorHashDoubleSpeedActive = Animator.Id("DoubleSpeedActive");

    private EarningUnit? _linkedEarningUnit;
    private ABaseEarningArea? _followedArea;

    /// <summary>Told through its bool "DoubleSpeedActive" when turbo runs.</summary>
    public Animator? SpeedAnimator { get; set; }

    public IReadOnlyList<Image> EarningProgressFill { get; set; } = [];

    public float EarningFillMin { get; set; }

    public float EarningFillMax { get; set; } = 1;

    /// <summary>From this fill on, the highlight colour and the glow show.</summary>
    public float EarningFillHighlightThreshold { get; set; } = 0.75f;

    public Color EarningFillColor { get; set; } = Color.White;

    public Color EarningFillHighlightColor { get; set; } = Color.Green;

    public SceneObject? EarningFillHighlightGlow { get; set; }

    /// <summary>Throws the coins of each loop.</summary>
    public FinishLine? EarningDisplay { get; set; }

    /// <summary>It can never be recalled, so pinning the units that earn would leave nothing to merge.</summary>
    public override bool IsCurrentlyDraggable() => true;

    public override bool IsCurrentlyClickable() => false;

    public override void OnClicked()
    {
    }

    public override void SetEarningVisual(bool isEarning)
    {
    }

    public override void OnAnySlotDragEnd()
    {
        if (IsSpawned)
        {
            SetOpacity(1);
        }
    }

    public override void SetIsEarning(bool value, bool isOnLoad)
    {
        base.SetIsEarning(value, isOnLoad);
        Link(value ? GameMode.EarningArea?.GetEarningUnit(this) : null);
        RefreshFill();
    }

    public override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        Follow(GameMode.EarningArea);
        UpdateSpeed();
    }

    public override void OnDespawned(SpawnPool pool)
    {
        Link(null);
        Follow(null);

        // An amount that is still rising would rise again over the next unit to come out of the pool.
        foreach (var amount in GetAllInChildren<CurrencyAddDisplay>(includeInactive: true))
        {
            amount.Despawn();
        }

        base.OnDespawned(pool);
    }

    protected override void Initialize(UnitSO data, bool isOnLoad)
    {
        base.Initialize(data, isOnLoad);
        IsEarning = true;
    }

    // A unit is inactive while it is being merged, and its animator starts afresh afterwards.
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateSpeed();
    }

    protected override void OnFrame() => RefreshFill();

    protected virtual void OnFinishReached(CurrencyAmount earnings)
    {
        if (_linkedEarningUnit is not null)
        {
            EarningDisplay?.FinishReached(_linkedEarningUnit, earnings);
        }
    }

    private void Link(EarningUnit? unit)
    {
        _linkedEarningUnit?.OnFinishReachedByThisUnit.RemoveListener(OnFinishReached);
        _linkedEarningUnit = unit;
        _linkedEarningUnit?.OnFinishReachedByThisUnit.AddListener(OnFinishReached);
    }

    private void Follow(ABaseEarningArea? area)
    {
        _followedArea?.OnEarningsPerSecondChanged.RemoveListener(UpdateSpeed);
        _followedArea = area;
        _followedArea?.OnEarningsPerSecondChanged.AddListener(UpdateSpeed);
    }

    private void UpdateSpeed() =>
        SpeedAnimator?.SetBool(AnimatorHashDoubleSpeedActive, _followedArea?.DoubleSpeed.IsActive ?? false);

    private void RefreshFill()
    {
        var fill =
            _linkedEarningUnit is null ? 0 : Maths.Lerp(EarningFillMin, EarningFillMax, _linkedEarningUnit.CurrentPosition);
        var isHighlighted = fill >= EarningFillHighlightThreshold;
        EarningFillHighlightGlow?.SetActive(isHighlighted);
        for (var i = 0; i < EarningProgressFill.Count; i++)
        {
            EarningProgressFill[i].FillAmount = fill;
            EarningProgressFill[i].Color = isHighlighted ? EarningFillHighlightColor : EarningFillColor;
        }
    }
}
