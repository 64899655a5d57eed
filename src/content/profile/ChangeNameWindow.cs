/*
 * Builds the parts of the window first and then uses each of them twice: the controller gets them
 * as properties to work with, and the panel holds the same objects to lay them out. A new part
 * that reacts to the player needs both.
 */
namespace Dudedu.Content.Profile;

/// <summary>Where the player picks a name and a portrait.</summary>
public static class ChangeNameWindow
{
    public static Template<ChangeNameWindowController> Template { get; } = Window(() =>
    {
        var portrait = Avatars.Chosen(190);
        var male = Avatars.Choice(AvatarType.Male, 116);
        var female = Avatars.Choice(AvatarType.Female, 116);
        var field = TextBox().Named("NameField");
        // These characters are allowed on top of the validator's own set. The generator in
        // PlayerNames may put the first three between words, so they have to stay allowed for such
        // names to pass.
        field.With(new PlayerNameValidator { InputField = field, AdditionalAllowedChars = ['_', '-', '.', '\''] });
        var dice = IconButton(Tone.Orange, Icons.Dice, 72).Named("RandomName");
        // Starts hidden, but its box in the panel keeps 24 units of height for it, so the save
        // button doesn't move when it appears.
        var tooShort = Body("ChangeName/TooShort", 23).Colored(Palette.Alert).Inactive();
        var save = Button(Tone.Green, "ChangeName/Save").Named("SaveName").Sized(300, 100);
        var close = CloseButton().And(new PressedByBackKey());
        return new ChangeNameWindowController
        {
            ButtonSubmit = save,
            ButtonClose = close,
            ButtonRandomize = dice,
            InputField = field,
            PlaceholderTerm = "ChangeName/Placeholder",
            ErrorNameTooShort = tooShort,
            AvatarImage = portrait,
            AvatarSelectButtons = [male, female],
        }.Holding(Panel(
            Title("ChangeName/Title"),
            close,
            Row(male, Showcase(portrait, 250), female).Spaced(24),
            Row(field, dice).Wide(),
            Box(PanelInnerWidth, 24, tooShort.Sized(PanelInnerWidth, 36)),
            save));
    });
}
