/*
 * Builds the scene in which two old units run into each other and a new one takes their place. The
 * template's factory first measures the skin's unit to fit it to the podium, then creates the
 * nodes, two clips that move them, and an animator that runs the clips. "Open" starts the merge,
 * which switches the build controller on once the collision has played; "Complete" then brings in
 * the name, earnings, teaser and leave button. The finished template hands out the same nodes that
 * the clips animate, so that sprites, texts and amounts can be filled in from outside.
 */
namespace Dudedu.Content.Units;

/// <summary>The podium on which two units collide, the new one is built, and its name is revealed under confetti.</summary>
public static class DiscoveryStage
{
    /// <summary>From the window's opening until the build begins.</summary>
    public const float MergeSeconds = 0.9f;

    /// <summary>
    /// Shared with DiscoveryWindow, which puts the target of its hint hand at this height, so
    /// moving the button moves the hint too.
    /// </summary>
    public const float ContinueY = -520;

    /// <summary>
    /// The moment in the merge clip at which the old units vanish and the burst, sound, ring and
    /// new model start. It has to stay below MergeSeconds, or the build would begin before the
    /// model appears.
    /// </summary>
    private const float Collision = 0.65f;
    private const float FloorY = -50;
    private const float PodiumWidth = 620;

    private static readonly Vector2 Room = new(540, 400);

    public static Template<BuildAnimTemplate> For(AGameModeSkin skin, Theme theme) => new(() =>
    {
        // The unit of level 1 stands for the size of all of them. Without a build template the
        // size is Room itself, which makes the scale 1.
        var size = skin.GetUnitBuildAnimTemplate(skin.GetUnitSkinByLevel(1))?.Prototype.LayoutRect.Size ?? Room;
        // The smaller ratio keeps both sides inside Room: a unit of 1080 by 400 gives 0.5 and 1,
        // so it is drawn at 0.5, as 540 by 200.
        var scale = Math.Min(Room.X / size.X, Room.Y / size.Y);
        // Raised by half its scaled height, so that the unit stands on the origin of the model box
        // and grows up from the podium when that box is scaled.
        var wrapper = new SceneObject("BuildWrapper").Scaled(scale).At(0, size.Y * scale / 2);
        var model = Box(0, 0, wrapper).Named("Model").At(0, FloorY - 24);
        var (left, right) = (OldUnit(), OldUnit().Scaled(-1, 1));
        var flash = Icon(Icons.Glow, 700).At(0, 90).Scaled(0);
        var ring = Icon(Icons.Ring, 240).At(0, 90).Scaled(0);
        var (burst, confetti) = (Burst(), Confetti());
        var controller = new BuildAnimController().Named("BuildArea").Stretched().And(new TouchArea());
        var advice = Outlined("Discovery/Advice", 28).Themed().Sized(620, 80).At(0, -250).Scaled(0);
        var name = Outlined(size: 76).OneLine().Named("UnitName").Sized(660, 100).At(0, -205);
        var earnings = Earnings(out var amount).At(0, -295);
        var next = NextUnit();
        var teaser = Box(0, 0, next).At(0, -395);
        var leave = Box(0, 0, Button(Tone.Green, "Discovery/Continue").Named("DiscoveryContinue").Sized(340, 104)
            .And(new CloseWindowButton())).At(0, ContinueY).Inactive();

        // The units pause at 185, draw back to 225, then rush to 20 from the middle, where they
        // are hidden under the flash, which has been growing since 0.59. The model pops out from
        // the same instant.
        var merge = new Clip()
            .MoveX(left, (0, -185), (0.18f, -185), (0.42f, -225), (Collision, -20, Ease.InCubic))
            .MoveX(right, (0, 185), (0.18f, 185), (0.42f, 225), (Collision, 20, Ease.InCubic))
            .Active(left, (0, true), (Collision, false)).Active(right, (0, true), (Collision, false))
            .Scale(flash, (Collision - 0.06f, 0f), (Collision + 0.06f, 1.7f, Ease.OutQuad), (1.1f, 0f))
            .Scale(ring, (Collision, 0f), (1.15f, 4f, Ease.OutCubic)).Alpha(ring, (Collision, 1), (1.15f, 0))
            .Scale(model, (Collision, 0f), (1, 1f, Ease.OutBack))
            .Scale(advice, (MergeSeconds, 0f), (1.2f, 1f, Ease.OutBack))
            .Call(Collision, () => burst.Emit(36)).Call(Collision, PlayExplosionSound.Play)
            .Call(MergeSeconds, () => controller.SceneObject.SetActive(true));
        var complete = new Clip().Active(leave, (0, true)).Call(0.05f, () => confetti.Emit(110));
        // Each item starts 0.12 seconds after the one before: the name grows from 0 to 0.35, the
        // leave button, fourth in line, from 0.36 to 0.71. The merge clip sets them to zero at its
        // start, so a second opening doesn't show the last result.
        foreach (var (index, news) in new SceneObject[] { name, earnings, teaser, leave }.Index())
        {
            merge.Scale(news, (0, 0f));
            complete.Scale(news, (index * 0.12f, 0f), (index * 0.12f + 0.35f, 1f, Ease.OutBack));
        }

        // "Open" and "Reset" work from any state, so the stage can be restarted or closed halfway
        // through, while "Complete" is only heeded during the merge.
        var animator = new Animator(a =>
        {
            a.State("Closed").OnEnter(Tidy);
            a.State("Merge", merge).OnEnter(Tidy).To("Complete").On("Complete");
            a.State("Complete", complete);
            a.FromAny.To("Merge").On("Open").To("Closed").On("Reset");
        });
        return new BuildAnimTemplate
        {
            OldUnit1 = left,
            OldUnit2 = right,
            NextUnit = next,
            BuildWrapper = wrapper.Transform,
            BuildAnimController = controller,
            MergeAnim = animator,
            UnitName = name,
            EarningsPerSecond = amount,
        }.Named("DiscoveryStage").Stretched().And(animator).Holding(
            Icon(theme.Art("podium"), PodiumWidth, 150).At(0, FloorY - 14), left, right, model, ring, flash, burst,
            controller, advice, name, earnings, teaser, leave, confetti);

        // Runs on entering both Closed and Merge, since either can cut a build short: touches must
        // not reach the controller before MergeSeconds, and old confetti must not hang over a new
        // collision.
        void Tidy()
        {
            controller.SceneObject.SetActive(false);
            confetti.Clear();
        }
    });

    /// <summary>
    /// Has no sprite and is hidden until the merge clip switches it on at time 0.
    /// </summary>
    private static Image OldUnit() => Icon(null, 280, 240).Named("OldUnit").At(0, FloorY + 80).Inactive();

    private static Image NextUnit() =>
        Icon(null, 150, 100).Named("NextUnit").At(80, 8).Colored(Color.Black.WithAlpha(0.55f)).Holding(
            Outlined(size: 44).Showing("?").At(0, -10),
            Outlined("Discovery/Next", 28).OneLine().AlignedRight().Sized(200, 44).At(-190, -14));

    private static RowLayout Earnings(out CurrencyDisplay display)
    {
        var (icon, figure) = (Icon(Icons.Coin, 52), Figure(40).Named("UnitEarnings"));
        display = new CurrencyDisplay { CurrencyImage = icon, TextField = figure };
        return Pill(icon, figure, Outlined("Discovery/PerSecond", 26).OneLine()).And(display);
    }

    private static ParticleEmitter Burst() => new ParticleEmitter
    {
        Sprite = Icons.StarGold,
        Speed = (500, 1100),
        Drag = 3,
        Lifetime = (0.5f, 0.9f),
        Size = (26, 58),
        Spin = (-300, 300),
    }.Named("Burst").At(0, 90);

    /// <summary>
    /// Shot in a fan of 70 degrees around 90, then pulled back by gravity. It is released by the
    /// complete clip's Emit call.
    /// </summary>
    private static ParticleEmitter Confetti() => new ParticleEmitter
    {
        Sprite = Art.Sprite("units/confetti"),
        Area = new Vector2(360, 40),
        Direction = (55, 125),
        Speed = (700, 1700),
        Gravity = new Vector2(0, -700),
        Drag = 2.2f,
        Lifetime = (1.8f, 3),
        Size = (18, 30),
        Angle = (0, 360),
        Spin = (-260, 260),
        Flips = 2,
        Palette = [Tone.Red.Top, Tone.Gold.Bottom, Tone.Green.Top, Tone.Blue.Top, Tone.Teal.Top, Color.White],
    }.Named("Confetti").At(0, 60);
}
