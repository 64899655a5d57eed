/*
 * Keeps the free-unit button in step with the current offer. UpdateState reads the level and the
 * instant limit from the mode, switches between the two hints and hides the whole button when
 * there is nothing to give. OnCreate hands over the first level only after the mode has loaded, so
 * UpdateState returns early while there is no mode.
 */
namespace Assets.Scripts.Features.FreeUnits;

/// <summary>The main screen's free-unit button, which follows whatever level is on offer.</summary>
public sealed class InstantFreeUnitVideoButton : ABaseFreeUnitVideoButton
{
    public required Image FreeUnitImage { get; init; }

    /// <summary>Shown while there is no daily limit.</summary>
    public required SceneObject HintFree { get; init; }

    /// <summary>Shown while there is one.</summary>
    public required SceneObject HintLimitNumber { get; init; }

    public required Label HintLimitNumberTxt { get; init; }

    /// <summary>
    /// 0 stands for no offer, and UpdateState hides the button on it.
    /// </summary>
    public int FreeUnitLevel => Offer?.GetBestAvailableFreeUnitLevel() ?? 0;

    protected override bool IsInstant => true;

    public override void UpdateState()
    {
        if (GameMode is null)
        {
            return;
        }

        var isLimited = GameMode.FreeUnitOfferManager.UseInstantFreeUnitLimit;
        var left = GameMode.FreeUnitOfferManager.NumInstantFreeUnitsRemaining;
        Level = FreeUnitLevel;
        HintFree.SetActive(!isLimited);
        HintLimitNumber.SetActive(isLimited);
        HintLimitNumberTxt.Text = left.ToString();

        // With the limit on and 0 left the button hides even at level 12; with the limit off the
        // remaining count plays no part.
        var hasOffer = Level > 0 && (!isLimited || left > 0);
        SceneObject.SetActive(hasOffer);
        if (hasOffer)
        {
            FreeUnitImage.Sprite = GameMode.GameModeSkin.GetUnitSkinByLevel(Level).SpriteFront;
        }

        base.UpdateState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameMode.DoWhenLoaded(() =>
        {
            // The callback may run after the button has been destroyed.
            if (this.IsAlive())
            {
                Initialize(GameMode.Current, FreeUnitLevel);
            }
        });
    }
}
