/*
 * Builds the currency bar, its items, and the single and swarming pictures that fly in. Bar and
 * Swarms return managers that hold templates, so Item, SingleFlyIn and Swarm run only when a
 * template makes a copy. HudContent places the bar in front of the windows and the swarm manager
 * among the managers. Reactions is shared with the coin panel, so a change to it shows in both.
 */
namespace Dudedu.Content.Hud;

/// <summary>The currency bar at the top right, and the things that fly into it.</summary>
internal static class CurrencyBarLayout
{
    private const int SwarmSize = 12;

    private static readonly Vector2 ItemSize = new(184, 56);

    /// <summary>
    /// The ring grows from 0.8 to 1.9 times its size while it fades from half opacity to nothing,
    /// all within 0.45 s.
    /// </summary>
    private static Template<SceneObject> Halo { get; } = new(() =>
    {
        var ring = Icon(Icons.Ring, 56);
        var spread = new Clip().Scale(ring, (0, 0.8f), (0.45f, 1.9f, Ease.OutCubic)).Alpha(ring, (0, 0.5f), (0.45f, 0));
        return Box(0, 0, ring).Named("Halo").And(new Animator(animator => animator.State("Spread", spread)));
    });

    /// <summary>
    /// Wide enough for the three currencies in the order list: 3 × 184 = 552. The row is aligned to
    /// the right, so with fewer items the free space is on the left.
    /// </summary>
    public static CurrencyOverlay Bar() => new DynamicCurrencyOverlay
    {
        CurrencyItemTemplate = new Template<DynamicCurrencyOverlayItem>(Item),
        CurrencyFlyInTemplate = new Template<CurrencyFlyInAnimator>(SingleFlyIn),
        CurrencyOrder = [GameModeCurrencyID.Special, GameModeCurrencyID.Primary, GameModeCurrencyID.Rare],
    }.Named("CurrencyBar").Anchored(1, 1).Pivoted(1, 0.5f).At(-88, -50).Sized(ItemSize.X * 3, ItemSize.Y)
        .And(new RowLayout { Alignment = new Vector2(1, 0.5f) });

    /// <summary>
    /// The pool is both the manager's property and its child, so it lives in the scene under the
    /// manager.
    /// </summary>
    public static ParticleCurrencyFlyInManager Swarms()
    {
        var pool = new SpawnPool();
        return new ParticleCurrencyFlyInManager
        {
            SwarmTemplate = new Template<ParticleCurrencyFlyInController>(Swarm),
            SwarmPool = pool,
        }.Holding(pool);
    }

    /// <summary>Answers the triggers of a currency item: the icon jumps at a gain, the amount ducks at a loss.</summary>
    public static Animator Reactions(SceneObject icon, SceneObject amount) => new(animator =>
    {
        // Both reactions return to Idle by themselves and end at scale 1. The trigger names come
        // from CurrencyOverlayItem, so that sender and animator can't drift apart.
        animator.State("Idle");
        animator.State("Flash", new Clip().Scale(icon, (0, 1), (0.07f, 1.18f), (0.28f, 1))).Then("Idle");
        animator.State("Spent", new Clip().Scale(amount, (0, 1), (0.07f, 0.88f), (0.25f, 1))).Then("Idle");
        animator.FromAny.To("Flash").On(CurrencyOverlayItem.FlashTrigger).To("Spent").On(CurrencyOverlayItem.SpentTrigger);
    });

    private static DynamicCurrencyOverlayItem Item()
    {
        var icon = Icon(null, 52).Pinned(0, 0.5f, 4);
        var amount = Outlined(size: 26).OneLine().Wide();
        var plus = Icon(Icons.Plus, 26).Named("Plus");
        var halos = Box(0, 0).Named("Halos").Pinned(0, 0.5f, 4);
        var sparks = Fireworks.Burst(speed: 220).Pinned(0, 0.5f, 4);
        var label = new CurrencyControllerRotating { TextField = amount, CurrencyImage = icon, UpdateTextColor = true };
        var button = Tappable(Pill(amount, plus, halos, icon, sparks).Padded(34, 0, 10, 0).Spaced(2).Sized(156, 40).And(label));
        // Shared by the listener below, which sets its touches, and by the AnimatedLayout, which
        // takes it as its CanvasGroup. It starts transparent.
        var group = new CanvasGroup { Alpha = 0 };
        var slider = Box(ItemSize.X, ItemSize.Y, button.At(12, 0)).Named("Slider").And(group);
        button.Holding(ShopsContent.FreeGemsBadge(label).Pinned(1, 1, -8, 6));
        // The item is built before its currency is known, so whatever depends on the currency
        // waits for this signal. Only Rare accepts touches and shows the plus; for the others the
        // whole group lets touches through. The button's name follows too, as in "RareCurrency".
        label.SignalOnCurrencyIDChanged.AddListener(() =>
        {
            button.Named($"{label.CurrencyID}Currency");
            group.BlocksRaycasts = label.CurrencyID == GameModeCurrencyID.Rare;
            plus.SceneObject.SetActive(group.BlocksRaycasts);
        });

        // The slider is a child of the item, so it can be moved without disturbing the place that
        // the row gives the item. The item's own preferred size starts at zero, while the full 184
        // × 56 is given here.
        var layout = new AnimatedLayout
        {
            CanvasGroup = group,
            AnimatedTransform = slider.LayoutRect,
            PreferredSize = ItemSize,
            AnimateInDuration = 0.35f,
        };
        var reactions = Reactions(icon, amount);
        return new DynamicCurrencyOverlayItem
        {
            CurrencyController = label,
            Button = button,
            AnimatedLayout = layout,
            Animator = reactions,
            Particles = sparks,
            ParticleNumPerEmission = 1,
            HaloTemplate = Halo,
            HalosParent = halos.Transform,
        }.Named("Item").And(new LayoutElement { PreferredSize = Vector2.Zero }, layout, reactions).Holding(slider);
    }

    private static CurrencyFlyInAnimator SingleFlyIn()
    {
        // The price row gets no picture yet; the display attached below holds its icon and amount.
        var row = Price(null, out var amount, out var icon, 22);
        return row.With(new CurrencyFlyInAnimator
        {
            AmountDisplay = row.With(new CurrencyDisplay { TextField = amount, CurrencyImage = icon }),
        });
    }

    private static ParticleCurrencyFlyInController Swarm()
    {
        // All twelve pictures exist from the start, inactive and without a sprite, and the
        // controller gets the same array that is held as children.
        Image[] pictures = [.. Enumerable.Range(0, SwarmSize).Select(_ => Icon(null, 60).Inactive())];
        return new ParticleCurrencyFlyInController
        {
            CurrencyParticles = pictures,
            RadiusRange = new(18, 40),
            BranchCount = 10,
            FirstDelay = 0,
            DelayBetweenParticles = 0.02f,
            ParticleFlightDuration = 0.75f,
        }.Named("Swarm").Holding(pictures.Select(picture => picture.SceneObject));
    }
}
