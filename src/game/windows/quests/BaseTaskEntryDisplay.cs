/*
 * Gives task rows their claim button wiring and their pop animations. OnCreate measures the full
 * size, Pop tweens towards a share of it, and OnDespawned undoes whatever an animation left
 * behind, so that the pool hands out full-sized rows. Subclasses that override the spawn methods
 * must call the base.
 */
namespace Assets.Scripts.Windows.Quests;

/// <summary>A pooled row of a task list that pops in and out, pushing its neighbours aside.</summary>
public abstract class BaseTaskEntryDisplay : ParentViewBehaviour, IPooled
{
    private const float PopSeconds = 0.35f;

    /// <summary>
    /// The size before any animation; both pops and the reset are worked out from it.
    /// </summary>
    private Vector2 _defaultSize;
    private Tween? _pop;

    public required Transform ContentWrapper { get; init; }
    public required Localize TitleLocalize { get; init; }
    public required Localize DescLocalize { get; init; }
    public required LocalizationParams DescParams { get; init; }
    public Label? ProgressText { get; init; }
    public Image? ProgressFill { get; init; }
    public required SceneObject ClaimableState { get; init; }
    public required CurrencyDisplay RewardDisplay { get; init; }
    public Button? ClaimButton { get; init; }

    public TweenSequence PopInAnimation()
    {
        LayoutRect.SizeDelta = _defaultSize.WithY(0);
        ContentWrapper.LocalScale = new Vector3(1, 0, 1);
        return Pop(1, Ease.OutBack, Ease.OutBack);
    }

    /// <summary>
    /// Leaves the row collapsed; OnDespawned restores it.
    /// </summary>
    public TweenSequence PopOutAnimation() => Pop(0, Ease.InBack, Ease.InOutCubic);

    public virtual void OnSpawned(SpawnPool pool) => ClaimButton?.Clicked.AddListener(OnClaimClicked);

    public virtual void OnDespawned(SpawnPool pool)
    {
        ClaimButton?.Clicked.RemoveListener(OnClaimClicked);
        // Stopped before the reset, or a running tween would go on to overwrite the restored size.
        _pop?.Kill();
        LayoutRect.SizeDelta = _defaultSize;
        ContentWrapper.LocalScale = Vector3.One;
    }

    protected abstract void OnClaimClicked();

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultSize = LayoutRect.SizeDelta;
    }

    /// <summary>
    /// A share of 1 opens the row and 0 closes it: a row 120 high tweens to 120 or to 0, while its
    /// content scales alongside. The earlier pop is killed first, so that two tweens do not pull at
    /// the same row.
    /// </summary>
    private TweenSequence Pop(float heightShare, Ease sizeEase, Ease scaleEase)
    {
        _pop?.Kill();
        var pop = Tweens.Sequence()
            .Append(LayoutRect.TweenSize(_defaultSize.WithMultY(heightShare), PopSeconds).Eased(sizeEase))
            .Join(ContentWrapper.TweenScaleY(heightShare, PopSeconds).Eased(scaleEase));
        _pop = pop;
        return pop;
    }
}
