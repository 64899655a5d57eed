/*
 * Checks how localized text reaches a label, and two helpers used around it, the priority list and
 * the rich text builder. The constructor defines the terms first, because the label tests resolve
 * them with parameters that come from a translation or from components beside Localize.
 */
using Quor.DataStructures.PriorityCollections;
using Quor.LocUtils;
using Quor.LocUtils.UniversalTranslation;

namespace Quor.View;

public sealed class LocalizationHelperTests : EngineTest
{
    private readonly Label _label = new() { Color = Color.Blue };

    public LocalizationHelperTests()
    {
        Localization.Define("Won", "Won {COUNT} {WHAT}");
        Localization.Define("Gems", "gems");
    }

    [Fact]
    public void ATranslationBringsItsParametersAndColourAndTheNextTakesThemAway()
    {
        var display = _label.With(new LocUniversalTranslationBehaviour { Text = _label, Localize = _label.With(new Localize()) });
        display.PlaceIn();
        // COUNT becomes 5: names match by exact case, which rules out the first entry, and the
        // earlier of two equal names wins. The colour tag drops the alpha of 0.5.
        ILocalizeParam[] parameters =
        [
            new StringLocalizeParam("count", "wrong case"),
            new IntLocalizeParam("COUNT", 5),
            new IntLocalizeParam("COUNT", 6),
            new ColoredTermLocalizeParam("WHAT", "Gems", new Color(1, 0, 0, 0.5f)),
        ];

        display.SetTranslation(new("Won", 0, parameters) { ChangeColor = true, TextColor = Color.Green });
        Assert.Equal(("Won 5 <color=#FF0000>gems</color>", Color.Green), (_label.Text, _label.Color));

        // Without parameters the placeholders stay as written, and the label returns to the blue
        // it had before.
        display.SetTranslation(new("Won"));
        Assert.Equal(("Won {COUNT} {WHAT}", Color.Blue), (_label.Text, _label.Color));
    }

    [Fact]
    public void ASingleValueShowsAsSoonAsItIsWritten()
    {
        var count = new LocSingleIntParam { Value = 1 };
        var what = new LocSingleStringParam { CheckParamName = true, ParamName = "WHAT", Value = "hats" };
        _label.And(new Localize { Term = "Won" }, what, count).PlaceIn();

        count.Value = 2;

        Assert.Equal("Won 2 hats", _label.Text);
    }

    [Fact]
    public void TranslationsQueueByPriorityAndThenByArrival()
    {
        // A lower number comes first and equal ones keep their order of arrival, so c stays ahead
        // of d. Insert throws, as a chosen index could break that order.
        PriorityList<LocUniversalTranslation> queue = [new("c", 3), new("a", 1), new("d", 3), new("b", 2)];

        Assert.Equal("abcd", string.Concat(queue.Select(translation => translation.Term)));
        Assert.Throws<InvalidOperationException>(() => queue.Insert(0, new("x")));
    }

    [Fact]
    public void MarkupKeepsGrowingUntilAnExportClearsIt()
    {
        // The builder is shared, so text left in it by other code has to go first.
        var builder = RichTextBuilder.CachedBuilder.Reset();

        Assert.Equal("<b>5</b>", builder.BeginBold().AddText("5").EndBold().Export(clear: false));
        Assert.Equal("<b>5</b> <sprite name=\"gem\" color=#0000FFFF>", builder.AddColoredRGBASprite("gem", Color.Blue).Export());
        Assert.Empty(builder.Export());
    }
}
