using System.Collections;
using System.Reflection;
using Dudedu.Content.Guide;
using Dudedu.Content.Theming;
using Dudedu.Content.Windowing;

namespace Dudedu.Playtest;

/// <summary>Builds everything that can be built. A missing picture, sound or animator state logs an error by itself.</summary>
public sealed class ContentPlaythrough : Playthrough
{
    public override string Summary =>
        "Every template and window of every theme builds, with its references set, its terms known, its texts in room and its "
        + "backdrops over the margins";

    public override IReadOnlyList<Visit> Visits => [new(Inspect)];

    private static void Inspect(Player player)
    {
        player.WaitForGame();
        var lint = new ContentLint();
        foreach (var theme in Themes.All)
        {
            lint.Walk(theme.Skin, theme.Id);
        }

        foreach (var window in GameWindows.All)
        {
            lint.Walk(window.Template, window.ID);
        }

        foreach (var root in Scenes.GetRoots())
        {
            lint.Walk(root, "scene");
            lint.Problems.UnionWith(BackdropsThatStopAtTheMargins(root, "scene"));
        }

        lint.Problems.UnionWith(LabelsThatDoNotFit());
        lint.Problems.UnionWith(EventCaptionsThatWrap());
        lint.Problems.UnionWith(GuidanceOffTheScreen(player));
        player.Game.FailOnErrors();
        Assert.True(lint.Problems.Count == 0, string.Join('\n', lint.Problems));
        Assert.True(lint.LabelsSeen > 100, $"The walk found only {lint.LabelsSeen} texts");
    }

    /// <summary>
    /// Lays out every window as the window manager keeps it before its first opening, and reads its fixed texts in every
    /// language. Numbers, names and parameters come at opening, so those are left to the pictures of the playthroughs.
    /// </summary>
    private static List<string> LabelsThatDoNotFit()
    {
        List<string> problems = [];
        var layer = DudeduGame.WindowMgr!.MainUI;
        var chosen = Localization.CurrentLanguage;
        foreach (var (id, template) in GameWindows.All)
        {
            var root = template.Build().Transform.SceneObject;
            root.PlaceIn(layer);
            problems.AddRange(BackdropsThatStopAtTheMargins(root, id.ToString()));
            foreach (var language in Localization.Languages)
            {
                Localization.CurrentLanguage = language;
                Layout.RebuildNow(root.Transform.LayoutRect);
                problems.AddRange(root.GetAllInChildren<Localize>()
                    .Where(text => !string.IsNullOrEmpty(text.Term) && text.Get<Label>() is { Overflows: true } label
                        && !label.Text.Contains('{', StringComparison.Ordinal))
                    .Select(text => $"{id}: \"{text.Get<Label>()!.PlainText}\" does not fit {text.Path} in {language}"));
            }

            root.DestroyNow();
        }

        Localization.CurrentLanguage = chosen;
        return problems;
    }

    /// <summary>
    /// Shows the tutor's bubble and its prompt at each of the tutor's places in every language, through the whole of the
    /// bubble's pop and the prompt's pulse, with every text of the tutorials in the bubble, then plays the hand that taps on
    /// the prompt through its glide in and its first tap, and shows the loading tips in their place: each picture and text
    /// lies within the game's screen, and each text fits.
    /// </summary>
    private static List<string> GuidanceOffTheScreen(Player player)
    {
        const float step = 1f / 60;

        // Its fade in, its glide onto the point and a tap, after which it only taps again.
        const double handAppearsAndTaps = 1.5;
        List<string> problems = [];
        var chosen = Localization.CurrentLanguage;
        var tutorial = (ADudeduTutorialController)Scenes.FindFirst<DudeduTutorialsManager>()!.TutorialTemplate!
            .Instantiate(DudeduGame.WindowMgr!.TopUI);
        var tip = GuideContent.LoadingTip().Anchored(0.5f, 0).At(0, 140).PlaceIn(tutorial.Transform);
        var (tutor, bubble) = (tutorial.TutorAnimator!, tutorial.BubbleController);
        var text = bubble.BubbleLocalize!;
        var prompt = tutorial.TapToContinueCanvasGroup!.Get<ClipPlayer>()!;
        var speech = tutorial.SceneObject.Find("Tutor/Speech")!;
        var terms = Localization.Terms().Where(term => term.StartsWith("Tutorial/", StringComparison.Ordinal)).Order().ToList();
        foreach (var language in Localization.Languages)
        {
            Localization.CurrentLanguage = language;
            foreach (var place in Enum.GetValues<TutorScreenPos>().Except([TutorScreenPos.DontChange]))
            {
                tutor.Play($"At{place}");
                bubble.BubbleAnimator!.SetBool("Shown", true);
                bubble.BubbleAnimator.Play("Shown");
                text.Term = terms[0];

                // The first moment that goes past the screen is enough to tell.
                var (longest, found) = (Math.Max(bubble.BubbleAnimator.CurrentLength, prompt.Clip!.Length), problems.Count);
                for (var time = 0f; time <= longest && problems.Count == found; time += step)
                {
                    prompt.Position = time % prompt.Clip.Length;
                    Layout.RebuildNow(tutorial.LayoutRect);
                    problems.AddRange(
                        OffTheScreen(speech, $"The tutor's bubble at {place}, {time:0.00} s into its pop, in {language}"));
                    bubble.BubbleAnimator.Advance(step);
                }

                bubble.BubbleAnimator.Advance(longest);
                foreach (var term in terms)
                {
                    text.Term = term;
                    Layout.RebuildNow(tutorial.LayoutRect);
                    problems.AddRange(OffTheScreen(speech, $"The tutor's bubble at {place} with \"{term}\" in {language}"));
                }

                var hand = tutorial.HelpHand;
                found = problems.Count;
                hand.ShowTapGuide(tutorial.TapToContinueHandTarget.Position, force: true);
                player.TryWaitUntil(
                    () =>
                    {
                        problems.AddRange(OffTheScreen(hand.SceneObject, $"The hand that taps on the prompt at {place} in {language}"));
                        return problems.Count > found;
                    },
                    handAppearsAndTaps);
                hand.CancelRunningSequence();
            }

            foreach (var term in Localization.Terms().Where(term => term.StartsWith("LoadingTips/", StringComparison.Ordinal)))
            {
                tip.Get<Localize>()!.Term = term;
                Layout.RebuildNow(tip.LayoutRect);
                problems.AddRange(OffTheScreen(tip.SceneObject, $"The loading tip \"{term}\" in {language}"));
            }
        }

        Localization.CurrentLanguage = chosen;
        tutorial.SceneObject.DestroyNow();
        return problems;
    }

    /// <summary>The pictures and texts in the tree that reach past the game's screen, and the texts that do not fit.</summary>
    private static IEnumerable<string> OffTheScreen(SceneObject root, string where)
    {
        foreach (var graphic in root.GetAllInChildren<Graphic>().Where(graphic => graphic.SceneObject.ActiveInHierarchy))
        {
            var (least, most) = ScreenBounds(graphic);
            if (least.X < 0 || least.Y < 0 || most.X > Screen.Width || most.Y > Screen.Height)
            {
                yield return $"{where}: {graphic.Path} reaches past the screen, over {least} to {most}";
            }

            if (graphic is Label { Overflows: true } label)
            {
                yield return $"{where}: \"{label.PlainText}\" does not fit {label.Path}";
            }
        }
    }

    private static (Vector2 Least, Vector2 Most) ScreenBounds(Graphic graphic)
    {
        var rect = graphic.LayoutRect.Rect;
        var camera = graphic.Canvas?.ViewCamera;
        var corners = new[] { rect.Min, new Vector2(rect.Min.X, rect.Max.Y), rect.Max, new Vector2(rect.Max.X, rect.Min.Y) }
            .Select(corner => Projection.WorldToScreen(camera, graphic.Transform.ToWorld(new Vector3(corner, 0)))).ToArray();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The caption under the event button, which names an event or the way back to the main game, keeps to one line.</summary>
    private static List<string> EventCaptionsThatWrap()
    {
        var caption = Scenes.FindFirst<EventIndicator>(includeInactive: true)!.EventNameDisplay.Get<Label>()!;
        var shown = caption.Text;
        var terms = Themes.Events.Select(theme => theme.Skin.EventButtonSkin.NameTerm).Append(EventManager.Instance!.ReturnTerm);
        List<string> problems = [];
        foreach (var (term, language) in terms.SelectMany(term => Localization.Languages.Select(language => (term, language))))
        {
            caption.Text = Localization.Translate(term, language);
            if (caption.Overflows || caption.LineCount > 1)
            {
                problems.Add($"The event button's caption \"{caption.PlainText}\" takes {caption.LineCount} lines in {language}");
            }
        }

        caption.Text = shown;
        return problems;
    }

    /// <summary>
    /// A plain colour over the whole screen is a veil or a backdrop, and one that stops at the screen's edges leaves the margins
    /// of a wide window bright beside it. A white image without a sprite is a picture still to come.
    /// </summary>
    private static IEnumerable<string> BackdropsThatStopAtTheMargins(SceneObject root, string where) =>
        root.GetAllInChildren<Image>(includeInactive: true)
            .Where(image => image is { Sprite: null, CoversMargins: false, Color.A: > 0.1f }
                && image.Color.WithAlpha(1) != Color.White && FillsTheScreen(image))
            .Select(image => $"{where}: {image.Path} fills the screen but not the margins of a wide window");

    private static bool FillsTheScreen(Graphic graphic)
    {
        var (least, most) = ScreenBounds(graphic);
        return least.X <= 1 && least.Y <= 1 && most.X >= Screen.Width - 1 && most.Y >= Screen.Height - 1;
    }

    /// <summary>Follows the settable properties of the game's objects, which is where content puts things.</summary>
    private sealed class ContentLint
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        private readonly NullabilityInfoContext _nullability = new();

        public SortedSet<string> Problems { get; } = [];

        public int LabelsSeen { get; private set; }

        public void Walk(object? item, string where)
        {
            if (item is null or string or Delegate or ValueType || !_seen.Add(item))
            {
                return;
            }

            switch (item)
            {
                case ITemplate<SceneNode> template:
                    Walk(template.Prototype.Transform.SceneObject, where);
                    break;
                case SceneObject sceneObject:
                    sceneObject.GetAllInChildren<Component>(includeInactive: true).ForEach(part => Walk(part, where));
                    break;
                case Localize { Term: var term } localize:
                    LabelsSeen++;
                    CheckTerm(term, $"{where}: {localize.Path}");
                    break;
                case GameModeTermSelector selector:
                    CheckTerm(selector.Term, where);
                    break;
                case IEnumerable items:
                    items.Cast<object?>().ToList().ForEach(element => Walk(element, where));
                    break;
                case var _ when item.GetType().Namespace?.StartsWith("Assets.Scripts", StringComparison.Ordinal) is true:
                    WalkProperties(item, where);
                    break;
            }
        }

        private void WalkProperties(object item, string where)
        {
            foreach (var property in item.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(IsStored))
            {
                var value = property.GetValue(item);
                if (value is null && _nullability.Create(property).ReadState == NullabilityState.NotNull)
                {
                    Problems.Add($"{where}: {item.GetType().Name}.{property.Name} is not set");
                }
                else if (value is string term && property.Name.EndsWith("Term", StringComparison.Ordinal))
                {
                    CheckTerm(term, $"{where}: {item.GetType().Name}.{property.Name}");
                }

                Walk(value, where);
            }
        }

        private void CheckTerm(string? term, string where)
        {
            if (!string.IsNullOrEmpty(term) && !Localization.Languages.All(language => Localization.HasTerm(term, language)))
            {
                Problems.Add($"{where}: the term \"{term}\" lacks a text");
            }
        }

        private static bool IsStored(PropertyInfo property) => property.SetMethod is { IsPublic: true }
            && property.GetMethod?.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) is true;
    }
}
