/*
 * Collects a name from the text field, or from the random generator by way of that field, and
 * closes with it once it is long enough. The choice of avatar is written to the save outside this
 * class while the window is open, so ShowAvatar remembers the one in use at the start. Closing or
 * pressing back restores it, whereas an accepted name drops the memory and so keeps the new
 * choice. The listeners live from OnEnable to OnDisable.
 */
namespace Assets.Scripts.Windows.Profile;

/// <summary>Lets the player type a name and pick an avatar. It closes with the name, or an empty text when cancelled.</summary>
public sealed class ChangeNameWindowController : WindowControllerExtended
{
    private const int ShortestName = 3;
    private const int DefaultCharacterLimit = 15;

    /// <summary>
    /// The avatar to return to on cancelling. It is null when a fixed picture is shown or a name
    /// was accepted, and then nothing is restored.
    /// </summary>
    private AvatarType? _previousAvatar;
    private BaseRandomWordGenerator? _randomNameGenerator;

    public required Button ButtonSubmit { get; init; }

    public required Button ButtonClose { get; init; }

    public Button? ButtonRandomize { get; init; }

    public required TextField InputField { get; init; }

    /// <summary>What the empty field says when no current name is given: "Name".</summary>
    public required string PlaceholderTerm { get; init; }

    public SceneObject? ErrorNameTaken { get; init; }

    public SceneObject? ErrorNameTooShort { get; init; }

    /// <summary>Carries a <see cref="GameModeSpriteSwitcher"/>.</summary>
    public required Image AvatarImage { get; init; }

    public IReadOnlyList<SceneObject> AvatarSelectButtons { get; init; } = [];

    /// <param name="context">A <see cref="ChangeNameContext"/>, a fixed picture, or nothing.</param>
    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        // A bare sprite, or no usable context, becomes options without generator or current name.
        // The sprite, if there is one, serves as the fixed picture.
        var options = context as ChangeNameContext ?? new(context as Sprite, null, "", DefaultCharacterLimit);
        ShowAvatar(options.AvatarSpriteOverride);
        _randomNameGenerator = options.RandomNameGenerator;
        ButtonRandomize?.SceneObject.SetActive(_randomNameGenerator is not null);
        ErrorNameTooShort?.SetActive(false);
        InputField.CharacterLimit = options.CharacterLimit;
        // Typed markup is displayed as plain characters instead of being applied as formatting.
        InputField.TextLabel.RichText = false;
        InputField.Placeholder?.RichText = false;
        // The current name appears only as a placeholder; it isn't entered as text, so submitting
        // doesn't pick it up.
        InputField.Placeholder?.Text =
            options.CurrentName is { Length: > 0 } name ? name : Localization.Translate(PlaceholderTerm);
    }

    public override void OnWindowReady() => InputField.Focus();

    public override void OnWindowClosing()
    {
        base.OnWindowClosing();
        InputField.Unfocus();
    }

    public override void HandleBackKeyPress()
    {
        // Restored before the base class handles the key, since that may close the window.
        RestorePreviousAvatar();
        base.HandleBackKeyPress();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ButtonSubmit.Clicked.AddListener(OnSubmitClick);
        InputField.Submitted.AddListener(Submit);
        ButtonClose.Clicked.AddListener(OnCloseClick);
        ButtonRandomize?.Clicked.AddListener(OnRandomizeClick);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ButtonSubmit.Clicked.RemoveListener(OnSubmitClick);
        InputField.Submitted.RemoveListener(Submit);
        ButtonClose.Clicked.RemoveListener(OnCloseClick);
        ButtonRandomize?.Clicked.RemoveListener(OnRandomizeClick);
    }

    private void ShowAvatar(Sprite? fixedPicture)
    {
        var switcher = AvatarImage.Require<GameModeSpriteSwitcher>();
        // With a fixed picture both components that would show the player's avatar are held back,
        // and the selection buttons are hidden. Without one the flags are cleared again, because
        // an earlier opening may have set them.
        switcher.ForceHide = fixedPicture is not null;
        AvatarImage.Get<PlayerAvatarDisplay>()?.ForceHide = fixedPicture is not null;
        AvatarSelectButtons.SetActive(fixedPicture is null);
        _previousAvatar = fixedPicture is null ? SaveData.App.AvatarType : null;
        if (fixedPicture is null)
        {
            switcher.ApplyCurrentSkin();
        }
        else
        {
            AvatarImage.Sprite = fixedPicture;
        }
    }

    /// <summary>
    /// Each click draws a new random number for the generator. Without a generator the text stays
    /// as it was.
    /// </summary>
    private void OnRandomizeClick() => InputField.Text = _randomNameGenerator?.GenerateRandomLeaderboardName(
        LeaderboardVersion.MAIN, Rng.Range(0, int.MaxValue), BotProgressionBehaviourType.NORMAL) ?? InputField.Text;

    private void OnSubmitClick() => Submit(InputField.Text);

    private void Submit(string text)
    {
        // Length is measured after trimming: " Al " has two characters left and is refused, while
        // " Ann " closes the window with "Ann".
        if (text.Trim() is { Length: >= ShortestName } name)
        {
            // Forgetting the old avatar makes the new choice final.
            _previousAvatar = null;
            CloseWindow(name);
            return;
        }

        // The window stays open for another try, with only the length error showing.
        ErrorNameTooShort?.SetActive(true);
        ErrorNameTaken?.SetActive(false);
    }

    private void OnCloseClick()
    {
        RestorePreviousAvatar();
        CloseWindow("");
    }

    private void RestorePreviousAvatar()
    {
        if (_previousAvatar is { } avatar)
        {
            SaveData.App.AvatarType = avatar;
        }
    }
}

/// <summary>Adapts the name window; a fixed picture takes the place of the choice of avatar.</summary>
public sealed record ChangeNameContext(
    Sprite? AvatarSpriteOverride, BaseRandomWordGenerator? RandomNameGenerator, string? CurrentName, int CharacterLimit);
