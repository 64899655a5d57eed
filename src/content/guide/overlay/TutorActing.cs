/*
 * Builds the animation states that make the mechanic act, and runs none of them itself. Direct is
 * the only way in: it fills the animator once, with a layer each for entrance, standpoint, cue,
 * pose, gesture and breathing. From then on the animator's parameters and triggers choose the
 * states, so their names here must match those that drive it. The layers can play at once because
 * each moves joints that the others leave alone: poses turn Head, Lean, Shoulder and Elbow, while
 * gestures turn Nod, Jig, Swing and Wave.
 */
namespace Dudedu.Content.Guide;

/// <summary>What the tutor's places, poses and gestures look like. Each has an animator layer of its own.</summary>
internal static class TutorActing
{
    private const float Blend = 0.22f;
    private const float SecondsUntilSpeech = 0.2f;

    private static readonly Limb OnHip = new(48, -85, "fist");
    private static readonly Limb Wrench = new(18, 25, "wrench");

    /// <summary>
    /// The first limb is the front arm, the second the back one. Poses makes a state from each
    /// entry, so a pose without an entry has no transition, and asking for it changes nothing.
    /// </summary>
    private static readonly Dictionary<TutorPose, Stance> Stances = new()
    {
        [TutorPose.Idle] = new(OnHip, OnHip, "smile"),
        [TutorPose.CurlUp] = new(new(15, -150, "fist"), new(15, -150, "fist"), "gasp", Tilt: 8, Lean: 5),
        [TutorPose.Dramatic] = new(new(125, 20, "open"), new(15, -125, "open"), "gasp", Tilt: 8, Lean: -3),
        [TutorPose.Grandiose] = new(new(60, 35, "open"), new(60, 35, "open"), "smile"),
        [TutorPose.HeadScratch] = new(OnHip, new(118, 62, "open"), "gasp", Tilt: 9),
        [TutorPose.HiBoss] = new(new(80, 70, "open"), Wrench, "grin", Tilt: 6),
        [TutorPose.Pointing] = new(new(42, 12, "point"), OnHip, "smile", Tilt: -6, Lean: -3),
        [TutorPose.PointingExcited] = new(new(105, 40, "point"), Wrench, "grin", Tilt: 7, Lean: 3),
        [TutorPose.ThumbsUp] = new(new(35, 58, "thumb"), OnHip, "grin", Tilt: 5),
        [TutorPose.GrandioseHappy] = new(new(112, 48, "open"), new(112, 48, "open"), "grin"),
    };

    private static readonly Dictionary<TutorScreenPos, Place> Places = new()
    {
        [TutorScreenPos.Default] = Beside(-60),
        [TutorScreenPos.InYourFace] = new(new(-115, -230), 1.45f, new(122, 170)),
        [TutorScreenPos.BuyButton] = Beside(-300),
        [TutorScreenPos.TestIt] = Beside(410),
        [TutorScreenPos.Lower] = Beside(-440),
        [TutorScreenPos.OpenMysteryBox] = Beside(190),
        [TutorScreenPos.TopSmall] = new(new(-245, 470), 0.75f, new(120, 510)),
    };

    public static void Direct(Animator animator, Mechanic mechanic, SceneObject speech, Action speak)
    {
        Entrances(animator.AddLayer(), mechanic);
        Standpoints(animator.AddLayer(), mechanic, speech);
        Cues(animator.AddLayer(), mechanic, speak);
        Poses(animator.AddLayer(), mechanic);
        Gestures(animator.AddLayer(), mechanic);
        Breathing(animator.AddLayer(), mechanic);
        // The lids start down at 2.9 s, are at 15% of the eyes' height at 3 s and open again by
        // 3.1 s. The clip's length of 3.2 s sets the time between blinks.
        animator.State("Blink", new Clip(3.2f)
            .Scale(mechanic.Eyes, (2.9f, Vector2.One), (3, new Vector2(1, 0.15f)), (3.1f, Vector2.One)).Looping());
    }

    /// <summary>
    /// Keeps the bubble 90 above the figure's own height, so both move together: Beside(-60) puts
    /// the figure at (-226, -60) and the bubble at (128, 30).
    /// </summary>
    private static Place Beside(float y) => new(new(-226, y), 0.86f, new(128, y + 90));

    private static void Entrances(AnimatorLayer layer, Mechanic mechanic)
    {
        const float away = -480;
        layer.State("Away", new Clip().MoveX(mechanic.Entrance, (0, away))).To("Here").When("Active");
        layer.State("Here", new Clip().MoveX(mechanic.Entrance, (0, away), (0.35f, 0, Ease.OutBack)))
            .To("Away").When("Active", false).Over(Blend);
    }

    private static void Standpoints(AnimatorLayer layer, Mechanic mechanic, SceneObject speech)
    {
        foreach (var (name, place) in Places)
        {
            // Figure and bubble share one clip, so a change of place blends both in step. Single
            // keys at time 0 hold the place for as long as the state lasts.
            layer.State($"At{name}", new Clip()
                .Position(mechanic.Root, (0, place.Figure)).Scale(mechanic.Root, (0, place.Scale))
                    .Position(speech, (0, place.Bubble)));
            layer.FromAny.To($"At{name}").When("ScreenPos", (int)name).Over(Blend);
        }
    }

    /// <summary>Every step begins with a cue, at whose end the bubble opens.</summary>
    private static void Cues(AnimatorLayer layer, Mechanic mechanic, Action speak)
    {
        // An empty state to rest in before the first cue; no transition leads back to it.
        layer.State("Waiting");
        // The call comes at 0.2 s, in the middle of the hop, which lasts until 0.4 s. Calm makes
        // the same call without the hop, so the bubble opens after either cue.
        layer.State("Bounce", new Clip().Call(SecondsUntilSpeech, speak).Scale(mechanic.Hop,
            (0, Vector2.One), (0.1f, new Vector2(1.08f, 0.9f)), (0.22f, new Vector2(0.96f, 1.06f)), (0.4f, Vector2.One)));
        layer.State("Calm", new Clip().Call(SecondsUntilSpeech, speak));
        // Both transitions answer the same trigger. Only the first has a condition, so Calm stands
        // second, for when the Bounce flag is off.
        layer.FromAny.To("Bounce").On("TriggerTransition").When("Bounce").To("Calm").On("TriggerTransition");
    }

    private static void Poses(AnimatorLayer layer, Mechanic mechanic)
    {
        foreach (var (pose, stance) in Stances)
        {
            // Tilt and lean are written even when they are 0; otherwise a pose could keep the
            // slant of the one before it.
            var clip = new Clip()
                .Rotate(mechanic.Head, (0, stance.Tilt))
                .Rotate(mechanic.Lean, (0, stance.Lean))
                .Frames(mechanic.Mouth, (0, Mechanic.Picture(stance.Mouth)));
            // The inner Bend adds the front arm to the clip and returns it, then the outer one
            // adds the back arm to that same clip.
            var state = layer.State($"Pose{pose}", stance.Back.Bend(stance.Front.Bend(clip, mechanic.Front), mechanic.Back));
            layer.FromAny.To(state.Name).On("TriggerPoseTransition").When("Pose", (int)pose).Over(Blend);
        }
    }

    private static void Gestures(AnimatorLayer layer, Mechanic mechanic)
    {
        var (front, back) = (mechanic.Front, mechanic.Back);
        // Each clip brings its joints back to 0, so the return to NoGesture causes no jerk.
        var clips = new Dictionary<TutorGesture, Clip>
        {
            [TutorGesture.Achoo] = new Clip().Rotate(mechanic.Nod, (0, 0), (0.6f, 18), (0.7f, -20), (1.1f, 0))
                .Call(0.6f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.MechanicFreakOut)),
            [TutorGesture.Dramatic] = new Clip().Rotate(mechanic.Jig, (0, 0), (0.3f, -6), (0.9f, -6), (1.2f, 0)),
            [TutorGesture.Giddy] = Wiggle(Jumps(mechanic.Jig, 14), mechanic.Nod, 8),
            [TutorGesture.GoAhead] = new Clip().Rotate(front.Swing, (0, 0), (0.3f, -35), (0.7f, 12), (1, 0)),
            [TutorGesture.HeadScratch] = Wiggle(new Clip(), back.Wave, 10),
            [TutorGesture.HiBoss] = Wiggle(new Clip(), front.Wave, 22),
            [TutorGesture.OhYeah] = Wiggle(Wiggle(Jumps(mechanic.Jig, 36), front.Swing, 14), back.Swing, 14),
            [TutorGesture.PointDown] = Wiggle(new Clip(), front.Swing, -10),
            [TutorGesture.PointUp] = Wiggle(new Clip(), front.Swing, 10),
        };
        layer.State("NoGesture");
        foreach (var (gesture, clip) in clips)
        {
            // Adds the sound to every gesture in one place. The result is dropped, so this relies
            // on Call changing the clip itself. The lambda looks up the sound when it plays, and
            // so follows the game mode active at that moment.
            clip.Call(0.01f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.MechanicChangePose));
            layer.FromAny.To(layer.State($"{gesture}", clip).Then("NoGesture").Name)
                .On("TriggerGesture").When("Gesture", (int)gesture);
        }
    }

    private static void Breathing(AnimatorLayer layer, Mechanic mechanic)
    {
        // The seconds are those of a whole breath: the chest is 5 lower halfway through, at 1.2 s
        // when normal and at 0.4 s when excited.
        foreach (var (style, seconds) in new[] { (TutorBreathingStyle.Normal, 2.4f), (TutorBreathingStyle.Excited, 0.8f) })
        {
            layer.State($"Breathe{style}", new Clip().MoveY(mechanic.Chest, (0, 0), (seconds / 2, -5), (seconds, 0)).Looping());
            layer.FromAny.To($"Breathe{style}").When("IdleStyle", (int)style).Over(Blend);
        }
    }

    /// <summary>
    /// Swings the joint twice to each side between 0.2 s and 1.25 s. A negative angle starts on the
    /// other side, which is all that separates PointDown from PointUp. It adds to the clip it is
    /// given, so calls can be nested, as OhYeah does for jumps and both arms.
    /// </summary>
    private static Clip Wiggle(Clip clip, SceneObject joint, float degrees) =>
        clip.Rotate(joint, (0.2f, 0), (0.4f, degrees), (0.6f, -degrees), (0.8f, degrees), (1, -degrees), (1.25f, 0));

    /// <summary>
    /// Two jumps of 0.4 s each, slowing on the way up and speeding up on the way down, as under
    /// gravity.
    /// </summary>
    private static Clip Jumps(SceneObject body, float height) => new Clip().MoveY(body,
        (0.2f, 0), (0.4f, height, Ease.OutQuad), (0.6f, 0, Ease.InQuad), (0.8f, height, Ease.OutQuad), (1, 0, Ease.InQuad));

    private sealed record Place(Vector2 Figure, float Scale, Vector2 Bubble);

    private sealed record Stance(Limb Front, Limb Back, string Mouth, float Tilt = 0, float Lean = 0);

    /// <summary>
    /// Both angles are in degrees, and Hand names a picture for Mechanic.Picture.
    /// </summary>
    private sealed record Limb(float Shoulder, float Elbow, string Hand)
    {
        public Clip Bend(Clip clip, Mechanic.Arm arm) =>
            clip.Rotate(arm.Shoulder, (0, Shoulder)).Rotate(arm.Elbow, (0, Elbow)).Frames(arm.Hand, (0, Mechanic.Picture(Hand)));
    }
}
