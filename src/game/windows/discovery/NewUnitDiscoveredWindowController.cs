/*
 * Runs the new-unit window from opening to closing. PrepareToOpenWindow settles whether the player
 * may leave early, picks the theme's stage, fills in the neighbouring units and starts the build,
 * whose model follows one frame later if the window is active. The stage's BuildAnimController
 * reports the end to OnBuildAnimComplete, which allows the back press and schedules the hint.
 * OnWindowClosed undoes all this, because stage and model are reused: it stops what is pending,
 * returns the model and removes the listener.
 */
namespace Assets.Scripts.Windows.Discovery;

/// <summary>Celebrates a unit level reached for the first time. It grants nothing.</summary>
public sealed class NewUnitDiscoveredWindowController : WindowControllerExtended
{
    private static readonly int AnimTriggerOpen = Animator.Id("Open");
    private static readonly int AnimTriggerComplete = Animator.Id("Complete");
    private static readonly int AnimTriggerReset = Animator.Id("Reset");

    /// <summary>
    /// Holds until the remote value arrives; a value that cannot be read as a boolean then counts
    /// as off.
    /// </summary>
    private bool _allowSkipMergeAnim = true;
    private NewUnitDiscoveredContext? _context;
    private BuildAnimTemplate? _buildAnim;
    private AUnitView? _unitView;
    private Routine? _modelBuild;

    public required TemplateSwitcher BuildAnimTemplateSwitcher { get; init; }
    public required Image BgBase { get; init; }
    public required Graphic BgGradient { get; init; }
    public required Image[] GlowImages { get; init; }
    public required ParticleEmitter GlowParticles { get; init; }
    public Localize? TitleLocalize { get; init; }
    public GameModeTermSelector? TitleTerm { get; init; }

    /// <summary>Shown only when the player may leave before the build is complete.</summary>
    public SceneObject? CloseButton { get; init; }

    public HelpHandController? CloseHint { get; init; }
    public required Transform CloseHintTarget { get; init; }

    /// <summary>Seconds from completion until the hand points at the way out.</summary>
    public float CloseHintDelay { get; init; } = 1;

    /// <summary>Sets up the theme's stage while the window waits in its pool, so that the opening only shows it.</summary>
    public void PrepareStage(AGameModeSkin skin) => BuildAnimTemplateSwitcher.Prepare(skin.UnitBuildAnimTemplate);

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        RemoteConfigFetcher.GetValue(
            "allow_skip_merge_anim", value => _allowSkipMergeAnim = value.TryRead(v => v.BooleanValue, out var isOn) && isOn);
        CloseButton?.SetActive(_allowSkipMergeAnim);
        // With skipping off, the back press stays blocked until OnBuildAnimComplete allows it.
        CloseWindowOnBackPress = _allowSkipMergeAnim;
        if (TitleTerm is not null)
        {
            TitleLocalize?.Term = TitleTerm.Term;
        }

        var mode = GameMode.Active;
        // Opened without a context of this type, the window celebrates the active mode's current
        // last level in that mode's look.
        _context = context as NewUnitDiscoveredContext
            ?? new NewUnitDiscoveredContext(mode.Economy.CurrentLastUnitLevelDiscovered, mode.GameModeSkin, mode.Economy);
        _buildAnim = BuildAnimTemplateSwitcher.SetCurrentInstance<BuildAnimTemplate>(_context.GameModeSkin.UnitBuildAnimTemplate);
        ShowNeighbours(_buildAnim, _context);
        StartBuild(_buildAnim, _context);
        CloseHint?.CancelRunningSequence();
        Sound.Play(mode.GameModeSkin.SoundModel.MergeEffectInWindow);
    }

    public override void OnWindowClosed(bool onPreload)
    {
        base.OnWindowClosed(onPreload);
        // Kills the delayed call that OnBuildAnimComplete tied to this target; otherwise the hand
        // could appear after the window has closed.
        Tweens.Kill(CloseHintTarget);
        CloseHint?.CancelRunningSequence();
        // A build still waiting for its frame would put a model into a closed window.
        StopRoutine(_modelBuild);
        _modelBuild = null;
        if (_unitView is not null)
        {
            Pools.BuildTemplates?.Despawn(_unitView);
            // Forgotten once returned, so that closing again cannot return the same view twice.
            _unitView = null;
        }

        _buildAnim?.MergeAnim?.SetTrigger(AnimTriggerReset);
        // The stage outlives this opening, and StartBuild adds the listener anew each time.
        _buildAnim?.BuildAnimController.SignalOnComplete.RemoveListener(OnBuildAnimComplete);
        if (!onPreload)
        {
            _context?.GameModeSkin.UnReskinNewUnitDiscoveredWindow(BgBase, BgGradient, GlowImages, GlowParticles);
        }
    }

    private static void ShowNeighbours(BuildAnimTemplate stage, NewUnitDiscoveredContext context)
    {
        var (level, skin, _) = context;
        // For level 5 both old units show level 4 and the next unit shows level 6.
        stage.OldUnit1.Sprite = stage.OldUnit2.Sprite = skin.GetUnitSkinByLevel(level - 1).SpriteFront;
        stage.NextUnit?.Sprite = skin.GetUnitSkinByLevel(level + 1).SpriteFront;
        // With a maximum of 40, level 39 still announces a next unit and level 40 hides it.
        stage.NextUnit?.SceneObject.SetActive(level < GameMode.Active.Definition.GetMaxUnitLevel());
    }

    private static AUnitView SpawnBuildTemplate(ITemplate<SceneNode> template, Transform wrapper)
    {
        // Without a pool, or when the pool yields nothing, a new instance is made.
        var model = Pools.BuildTemplates?.Spawn(template, wrapper) ?? template.Instantiate(wrapper);
        // A pooled model may still carry the position of its last use.
        model.Transform.LocalPosition = Vector3.Zero;
        return model.Require<AUnitView>();
    }

    private void StartBuild(BuildAnimTemplate stage, NewUnitDiscoveredContext context)
    {
        var (level, skin, economy) = context;
        var unit = skin.GetUnitSkinByLevel(level);
        // Fails before the window is reskinned or the listener added, so a level without a view
        // leaves neither behind.
        var template = skin.GetUnitBuildAnimTemplate(unit) ?? throw new InvalidOperationException($"Level {level} has no view");
        skin.ReskinNewUnitDiscoveredWindow(unit, BgBase, BgGradient, GlowImages, GlowParticles);
        stage.BuildAnimController.SignalOnComplete.AddListener(OnBuildAnimComplete);
        stage.UnitName?.Text = unit.DisplayName;
        stage.EarningsPerSecond?.SetCurrency(GameMode.Active.PrimaryCurrency, economy.GetUnitDefinition(level).EarningsPerSec);
        // A trigger stays set until a transition uses it, so a leftover from the last closing
        // could otherwise cut the new opening short.
        stage.MergeAnim?.ResetTrigger(AnimTriggerReset);
        stage.MergeAnim?.ResetTrigger(AnimTriggerComplete);
        stage.MergeAnim?.SetTrigger(AnimTriggerOpen);

        // The new unit shows only once the old ones have collided, so its model is built in the next frame, which has
        // less to do than the one that opens the window.
        StopRoutine(_modelBuild);
        // A routine needs an active object; on an inactive window the model is built at once
        // below.
        _modelBuild = SceneObject.ActiveInHierarchy ? StartRoutine(BuildModelNextFrame()) : null;
        if (_modelBuild is null)
        {
            BuildModel(stage, skin, unit, template);
        }

        IEnumerator BuildModelNextFrame()
        {
            yield return null;
            _modelBuild = null;
            BuildModel(stage, skin, unit, template);
        }
    }

    private void BuildModel(BuildAnimTemplate stage, AGameModeSkin skin, AUnitSkinDefinition unit, ITemplate<SceneNode> template)
    {
        // Kept in the field so that OnWindowClosed can return it to the pool.
        _unitView = SpawnBuildTemplate(template, stage.BuildWrapper);
        _unitView.ApplySkin(unit, skin.RoofNumberOf(unit));
        // The view may lack an animator; the build animations accept null.
        stage.BuildAnimController.InitializeForUnit(unit, _unitView, _unitView.Get<Animator>());
    }

    private void OnBuildAnimComplete()
    {
        _buildAnim?.MergeAnim?.SetTrigger(AnimTriggerComplete);
        Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.SuccessCelebration);
        // From here on the player may leave, even where skipping was off.
        CloseWindowOnBackPress = true;
        // Tied to the target so that OnWindowClosed can kill the wait by that same target.
        Tweens.After(CloseHintDelay, () => CloseHint?.ShowTapGuide(CloseHintTarget.Position, loops: -1)).For(CloseHintTarget);
    }
}

/// <summary>
/// ShowNeighbours and StartBuild take it apart by position, so the order of the parameters matters.
/// </summary>
public sealed record NewUnitDiscoveredContext(int NewUnitLevel, AGameModeSkin GameModeSkin, Economy Economy);
