/*
 * Gives timed bonuses one path from offer to reward. A subclass names its window through
 * GetBonusWindowDefinition and calls ShowBonusWindow, which settles the cargo and opens the
 * window. When that closes with a BonusWindowResult, Grant applies the bonus named in the result,
 * and then the caller's callback runs.
 */
namespace Assets.Scripts.Features.Bonuses;

/// <summary>What the timed bonuses share: choosing a cargo, offering it in a window and granting it.</summary>
public abstract class ABonusManager : AGameModeBehaviour
{
    public const float EarningsMultiplierSeconds = 60;
    public const int NumGoldenBoxes = 4;

    /// <summary>
    /// Picks among the types that Grant has a case for; a type added here needs a case there, or
    /// claiming it throws.
    /// </summary>
    public static BonusType ChooseCargoType() => Rng.Pick([BonusType.EarningsMultiplier, BonusType.GoldenBox]);

    /// <summary>
    /// Golden crates still waiting in the queue count as active, and a mode without an earning area
    /// counts as having no multiplier.
    /// </summary>
    public bool IsAnyBonusActive() =>
        Mode.EarningArea?.EarningsMultiplier.IsActive == true || Mode.UnitBoxManager.NumQueuedGoldenCrates > 0;

    public void ApplyEarningsMultiplierBonus() =>
        GameMode.Active.EarningArea?.EarningsMultiplier.AddTimeOrStart(EarningsMultiplierSeconds);

    public void ApplyGoldenBoxBonus() => GameMode.Active.UnitBoxManager.RequestGoldenBoxDelivery(NumGoldenBoxes, true);

    /// <summary>Offers the cargo, or a random one. Does nothing while the window is already open.</summary>
    public void ShowBonusWindow(BonusType cargoType, Action<BonusWindowResult>? resultCallback = null)
    {
        var window = GetBonusWindowDefinition();
        // A missing window manager also ends here, and in neither case is the callback invoked.
        if (DudeduGame.WindowMgr is not { } windows || windows.IsWindowOpened(window))
        {
            return;
        }

        var context = new BonusWindowContext(cargoType == BonusType.Undefined ? ChooseCargoType() : cargoType);
        windows.OpenWindowOnRoot(window, context, closed =>
        {
            // A window closed with any other result, or none, grants nothing and leaves the
            // callback uncalled.
            if (closed.Result is BonusWindowResult result)
            {
                Grant(result);
                resultCallback?.Invoke(result);
            }
        });
    }

    protected abstract WindowDefinition? GetBonusWindowDefinition();

    private void Grant(BonusWindowResult result)
    {
        switch (result)
        {
            // Matched first, so a declined offer never reaches the throwing default, whatever its
            // cargo. The callback still hears of it.
            case { ClaimedReward: false }:
                break;
            case { CargoType: BonusType.GoldenBox }:
                ApplyGoldenBoxBonus();
                break;
            case { CargoType: BonusType.EarningsMultiplier }:
                ApplyEarningsMultiplierBonus();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result.CargoType, null);
        }
    }
}
