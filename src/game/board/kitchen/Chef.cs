/*
 * Drives the cook's animation and cooking noise from the state of the recipes. While linked to a
 * game mode whose earning area is a kitchen, it keeps a running count of the recipes being
 * prepared, and the cook works while that count is above zero. Each dish the kitchen spawns
 * triggers a toss. In other game modes it adds no listeners.
 */
namespace Assets.Scripts.Board.Kitchen;

/// <summary>The cook, who works while any recipe is being prepared and tosses each dish onto the conveyor.</summary>
public sealed class Chef : AAutoGameModeBehaviour
{
    private static readonly int IsPreparing = Animator.Id(nameof(IsPreparing));
    private static readonly int UnitReady = Animator.Id(nameof(UnitReady));

    private EarningAreaFood? _kitchen;
    private int _numPreparingFoods;
    private bool _isPreparing;

    public Animator? Animator { get; init; }

    /// <summary>Shows the dish that is being tossed.</summary>
    public Image? CompletedFood { get; init; }

    public required SoundSource PreparingNoiseAudioSource { get; init; }

    protected override void OnGameModeLinked()
    {
        _kitchen = Mode.EarningArea as EarningAreaFood;
        if (_kitchen is not null)
        {
            _kitchen.SignalOnUnitSpawned.AddListener(OnDishSpawned);
            EarningRecipe.SignalPreparingStateChanged.AddListener(OnPreparingStateChanged);
            // Recipes already cooking won't signal their start again, but they will signal their
            // end, so the count has to begin with them.
            _numPreparingFoods = _kitchen.GetNumPreparingRecipes();
        }
    }

    protected override void OnGameModeWillUnlink()
    {
        _kitchen?.SignalOnUnitSpawned.RemoveListener(OnDishSpawned);
        EarningRecipe.SignalPreparingStateChanged.RemoveListener(OnPreparingStateChanged);
        SetPreparing(false);
    }

    private void OnPreparingStateChanged(EarningRecipe recipe, bool preparing)
    {
        // Recipes signal only real changes, so each start is matched by one end.
        _numPreparingFoods += preparing ? 1 : -1;
        SetPreparing(_numPreparingFoods > 0);
    }

    private void SetPreparing(bool preparing)
    {
        // A second recipe that starts cooking must not restart the loop sound.
        if (preparing == _isPreparing)
        {
            return;
        }

        _isPreparing = preparing;
        Animator?.SetBool(IsPreparing, preparing);
        if (preparing)
        {
            PreparingNoiseAudioSource.PlayLoop(Mode.GameModeSkin.SoundModel.PrepareFoodLoop);
        }
        else
        {
            PreparingNoiseAudioSource.Stop();
        }
    }

    private void OnDishSpawned(EarningUnit dish)
    {
        if (dish is UnitOnTrack onTrack)
        {
            CompletedFood?.Sprite = onTrack.GetSprite();
        }

        Animator?.SetTrigger(UnitReady);
        Sound.Play(Mode.GameModeSkin.SoundModel.TossFood);
    }
}
