/*
 * Offers the same fluent methods on two receivers, so that markup reads as a chain of calls. The
 * first call on a string builds an HtmlTags through the division operators of HtmlTag and
 * ColorHtmlTag, and the following calls bind to the block for HtmlTags. Later calls enclose
 * earlier ones: in "hp".Bold().Red() the colour goes around the bold text. A new shortcut has to
 * be added to both blocks to work at any place in a chain.
 */
namespace Quor.Core.Debugging.HtmlBuilder;

/// <summary>Shortcuts that put a tag around a text or around a markup so far.</summary>
public static class HT
{
    extension(HtmlTags markup)
    {
        public HtmlTags Bold() => markup / HtmlTag.Bold;
        public HtmlTags Italic() => markup / HtmlTag.Italic;
        public HtmlTags BctRound() => markup / HtmlTag.BctRound;
        public HtmlTags BctCurly() => markup / HtmlTag.BctCurly;
        public HtmlTags BctSquare() => markup / HtmlTag.BctSquare;
        // Writes literal angle brackets, so "b".BctAngle() yields <b>, which a reader of rich text
        // may take for a tag.
        public HtmlTags BctAngle() => markup / HtmlTag.BctAngle;
        // Has no opening part, so the space goes only after the markup so far.
        public HtmlTags Space() => markup / HtmlTag.Space;
        public HtmlTags NewLine() => markup / HtmlTag.NewLine;
        public HtmlTags Size(int size) => markup / HtmlTag.Size(size);
        // Keeps the source rather than its present colour; the colour is read when the opening tag
        // is written.
        public HtmlTags Color(IColorSource colorSource) => markup / new ColorHtmlTag(colorSource);
        public HtmlTags Color(string hexColor) => markup / new ColorHtmlTag(hexColor);

        public HtmlTags Aqua() => markup / ColorHtmlTag.Aqua;
        public HtmlTags Black() => markup / ColorHtmlTag.Black;
        public HtmlTags Blue() => markup / ColorHtmlTag.Blue;
        public HtmlTags Brown() => markup / ColorHtmlTag.Brown;
        public HtmlTags Cyan() => markup / ColorHtmlTag.Cyan;
        public HtmlTags Darkblue() => markup / ColorHtmlTag.Darkblue;
        public HtmlTags Fuchsia() => markup / ColorHtmlTag.Fuchsia;
        public HtmlTags Green() => markup / ColorHtmlTag.Green;
        public HtmlTags Grey() => markup / ColorHtmlTag.Grey;
        public HtmlTags Lightblue() => markup / ColorHtmlTag.Lightblue;
        public HtmlTags Lime() => markup / ColorHtmlTag.Lime;
        public HtmlTags Magenta() => markup / ColorHtmlTag.Magenta;
        public HtmlTags Maroon() => markup / ColorHtmlTag.Maroon;
        public HtmlTags Navy() => markup / ColorHtmlTag.Navy;
        public HtmlTags Olive() => markup / ColorHtmlTag.Olive;
        public HtmlTags Orange() => markup / ColorHtmlTag.Orange;
        public HtmlTags Purple() => markup / ColorHtmlTag.Purple;
        public HtmlTags Red() => markup / ColorHtmlTag.Red;
        public HtmlTags Silver() => markup / ColorHtmlTag.Silver;
        public HtmlTags Teal() => markup / ColorHtmlTag.Teal;
        public HtmlTags White() => markup / ColorHtmlTag.White;
        public HtmlTags Yellow() => markup / ColorHtmlTag.Yellow;
    }

    /// <summary>
    /// The receiver may be null, and it is passed on to the operator without a check.
    /// </summary>
    extension(string? text)
    {
        // String has no division operator of its own, so the compiler takes the one declared by
        // the type of the tag on the right.
        public HtmlTags Bold() => text / HtmlTag.Bold;
        public HtmlTags Italic() => text / HtmlTag.Italic;
        public HtmlTags BctRound() => text / HtmlTag.BctRound;
        public HtmlTags BctCurly() => text / HtmlTag.BctCurly;
        public HtmlTags BctSquare() => text / HtmlTag.BctSquare;
        public HtmlTags BctAngle() => text / HtmlTag.BctAngle;
        public HtmlTags Space() => text / HtmlTag.Space;
        public HtmlTags NewLine() => text / HtmlTag.NewLine;
        // Builds a new tag for each call, with the number written as given: 12 opens with
        // <size=12>.
        public HtmlTags Size(int size) => text / HtmlTag.Size(size);
        public HtmlTags Color(IColorSource colorSource) => text / new ColorHtmlTag(colorSource);
        // The text goes into the tag unchanged, so the leading # must be included, as in
        // "#ff0000ff".
        public HtmlTags Color(string hexColor) => text / new ColorHtmlTag(hexColor);

        // The colour methods here serve only as the first call on a string. In "hp".Bold().Aqua()
        // the receiver is already an HtmlTags, and the method of the same name in the other block
        // is used.
        public HtmlTags Aqua() => text / ColorHtmlTag.Aqua;
        public HtmlTags Black() => text / ColorHtmlTag.Black;
        public HtmlTags Blue() => text / ColorHtmlTag.Blue;
        public HtmlTags Brown() => text / ColorHtmlTag.Brown;
        public HtmlTags Cyan() => text / ColorHtmlTag.Cyan;
        public HtmlTags Darkblue() => text / ColorHtmlTag.Darkblue;
        public HtmlTags Fuchsia() => text / ColorHtmlTag.Fuchsia;
        public HtmlTags Green() => text / ColorHtmlTag.Green;
        public HtmlTags Grey() => text / ColorHtmlTag.Grey;
        public HtmlTags Lightblue() => text / ColorHtmlTag.Lightblue;
        public HtmlTags Lime() => text / ColorHtmlTag.Lime;
        public HtmlTags Magenta() => text / ColorHtmlTag.Magenta;
        public HtmlTags Maroon() => text / ColorHtmlTag.Maroon;
        public HtmlTags Navy() => text / ColorHtmlTag.Navy;
        public HtmlTags Olive() => text / ColorHtmlTag.Olive;
        public HtmlTags Orange() => text / ColorHtmlTag.Orange;
        public HtmlTags Purple() => text / ColorHtmlTag.Purple;
        public HtmlTags Red() => text / ColorHtmlTag.Red;
        public HtmlTags Silver() => text / ColorHtmlTag.Silver;
        public HtmlTags Teal() => text / ColorHtmlTag.Teal;
        public HtmlTags White() => text / ColorHtmlTag.White;
        public HtmlTags Yellow() => text / ColorHtmlTag.Yellow;
    }
}
