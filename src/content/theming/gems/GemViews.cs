/*
 * Makes the look of a gem and the two views that can show it. Look composes a sprite from the
 * setting's back, the tinted stone and the setting's front, and names the plain view as its
 * template. InBoulder is the view for a discovery: its animator waits in Buried until the Crack
 * trigger, plays the blows and the split, then stays in Shining. NewBuildAnimation supplies that
 * trigger and its timing, so the two must be changed together.
 */
namespace Dudedu.Content.Theming;

/// <summary>Puts a stone into its setting, and breaks a new one out of its boulder.</summary>
public static class GemViews
{
    /// <summary>
    /// View, sprite and image share this edge length, so a look fits both views without scaling.
    /// </summary>
    private const float Size = 160;
    /// <summary>
    /// One constant serves the animator and the build animation, so the trigger's name cannot
    /// differ between them.
    /// </summary>
    private const string Crack = nameof(Crack);

    /// <summary>Seconds from the first blow until the boulder splits.</summary>
    private const float Split = 0.6f;

    private static readonly Template<GemView> Plain = new(() =>
    {
        var picture = Icon(null, Size);
        return new GemView { MainImage = picture }.Named("Gem").Sized(Size, Size).Holding(picture);
    });

    public static Template<GemView> InBoulder { get; } = new(() =>
    {
        var drawing = new Blueprint("themes/gems/boulder");
        var (left, right, gem) = (drawing.Picture("left")!, drawing.Picture("right")!, Icon(null, Size));
        var (boulder, chips, sparks) = (Box(0, 0, left, right), Mine.Chips(), BuildMotion.Sparks(60));
        // Blows fall at 0.02, 0.3 and 0.6 seconds. The first two each jolt the boulder, to
        // opposite sides, and the third splits it. The gem starts to grow 0.05 seconds before the
        // split, while the halves still cover it.
        var cracking = new Clip()
            .Rotate(boulder, (0, 0), (0.06f, 7), (0.2f, 0), (0.3f, 0), (0.36f, -9), (0.5f, 0))
            .Call(0.02f, Strike).Call(0.3f, Strike).Call(Split, Strike).Call(Split, () => sparks.Emit(24))
            .Scale(gem, (Split - 0.05f, 0f), (Split + 0.35f, 1f, Ease.OutBack));
        // The side mirrors the motion: the left half slides to -100 and turns by 40 degrees, the
        // right one to 100 and by -40. Both fade from 0.75 to 1 second.
        foreach (var (half, side) in new[] { (left, -1), (right, 1) })
        {
            cracking.MoveX(half, (Split, 0), (Split + 0.4f, 100 * side, Ease.OutCubic))
                .Rotate(half, (Split, 0), (Split + 0.4f, -40 * side)).Alpha(half, (Split + 0.15f, 1), (Split + 0.4f, 0));
        }

        // Switches off the boulder, whose halves are transparent by now. The gem then bobs by 6 in
        // a loop of two seconds, with a few sparks at each peak.
        var shining = new Clip().Active(boulder, (0, false)).MoveY(gem, (0, 0), (1, 6), (2, 0)).Call(1, () => sparks.Emit(6));
        var animator = new Animator(a =>
        {
            // Scaled to nothing, so the gem cannot show from behind the boulder before the first
            // blow.
            a.State("Buried", new Clip().Scale(gem, (0, 0f))).To("Cracking").On(Crack);
            a.State("Cracking", cracking).Then("Shining");
            a.State("Shining", shining.Looping());
        });
        // The gem comes before the boulder and is thus covered by it, while chips and sparks fly
        // in front.
        return new GemView { MainImage = gem }.Named("Gem").Sized(Size, Size).And(animator).Holding(gem, boulder, chips, sparks);

        // Looks up the sound at each blow, so it comes from the skin of the game mode active at
        // that moment.
        void Strike()
        {
            chips.Emit(6);
            Sound.Play(GameMode.Active.GameModeSkin.SoundModel.PickaxeHit);
        }
    });

    /// <summary>
    /// Both times include the merge. The wait exceeds the trigger's delay by Split + 0.3, or 0.9
    /// seconds, which leaves 0.3 seconds after the split to see the gem.
    /// </summary>
    public static BasicBuildAnimation NewBuildAnimation() => new()
    {
        AnimatorTrigger = Crack,
        AnimatorTriggerDelay = DiscoveryStage.MergeSeconds + 0.2f,
        WaitDuration = DiscoveryStage.MergeSeconds + Split + 0.5f,
    };

    public static GemSkinDefinition Look(GemRow row) => new()
    {
        DisplayName = row.Name,
        PrimaryColor = Color.Hex(row.Rgb),
        ViewTemplate = Plain,
        Sprite = Art.Sprite($"themes/gems/looks/{row.Name}", new Vector2(Size), () =>
        {
            var setting = new Blueprint($"themes/gems/settings/{row.Setting}");
            // The stone lies between the two layers, so that the front of the setting can overlap
            // its edge.
            return Box(Size, Size, setting.Picture("back"), setting.Mount("stone", Icon(Stone(row))), setting.Picture("front"));
        }),
    };

    /// <summary>The cuts are drawn in five reds, from the brightest facet to the darkest.</summary>
    private static Sprite Stone(GemRow row)
    {
        // Each red in the drawing is a key for one brightness, so the cuts must use exactly these
        // five codes. The middle one becomes the row's own colour, the lighter ones lean to white
        // and the darker ones to navy.
        return Art.Recolored(
            $"themes/gems/cuts/{row.Cut}",
            ("#ffe0e0", Toward(Color.White, 0.8f)), ("#ff9999", Toward(Color.White, 0.42f)), ("#ff4444", Toward(Color.White, 0)),
            ("#cc2222", Toward(Palette.Navy, 0.22f)), ("#881111", Toward(Palette.Navy, 0.45f)));

        // A share of 0 keeps the gem's colour and 1 would give the other one. Carmen's 0xff4646 at
        // 0.8 toward white comes to about 0xffdada.
        string Toward(Color other, float share) => Tone.Code(Color.Lerp(Color.Hex(row.Rgb), other, share));
    }
}
