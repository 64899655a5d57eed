/*
 * Checks the helpers that turn numbers, durations, colours, markup and type names into text. Most
 * tests are tables of inputs and exact results, chosen around rounding, unit changes and values
 * that are zero, negative or not finite. They need no engine, so the class has no base.
 */
using Quor.Core.Debugging.HtmlBuilder;
using Quor.Core.Utils;
using Quor.Utils;
using Quor.Utils.Helpers;
using Markup = Quor.Core.Debugging.HtmlBuilder;

namespace Quor.Core;

public sealed class FormattingTests
{
    /// <summary>
    /// The threshold decides when shortening starts, so 1e6 gives 1,000K with a threshold of a
    /// million. Rounding can change the form: 9.96K would show as 10.0 and loses its decimal, and
    /// 999.6K moves up to 1.0M. After T come letter pairs, AA for 1e15 and one more pair per
    /// thousand, so 1e93 is 26 steps on, at BA. Infinity is shown as the largest double, about
    /// 180e306.
    /// </summary>
    [Theory]
    [InlineData(999_999, 1e6, "999,999")]
    [InlineData(1e6, 1e6, "1,000K")]
    [InlineData(123_456_789, 1e6, "123,457K")]
    [InlineData(1e15, 1e6, "1,000T")]
    [InlineData(1e18, 1e6, "1,000AA")]
    [InlineData(999.5, 1000, "1,000")]
    [InlineData(1000, 1000, "1.0K")]
    [InlineData(1500, 1000, "1.5K")]
    [InlineData(9960, 1000, "10K")]
    [InlineData(999_600, 1000, "1.0M")]
    [InlineData(1e93, 1000, "1.0BA")]
    [InlineData(-123_456, 1000, "-123,456")]
    [InlineData(-0.2, 1000, "0")]
    [InlineData(double.PositiveInfinity, 1000, "180DT")]
    [InlineData(double.NaN, 1000, "0")]
    public void AmountsAreShortened(double amount, double threshold, string expected) =>
        Assert.Equal(expected, CurrencyConvertor.Convert(amount, threshold));

    /// <summary>
    /// The number of decimals is a minimum: 5 is padded to 5.00, while 1234.5678 keeps its four.
    /// The tiny error in 0.1 + 0.2 does not show.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "5.00")]
    [InlineData(1234.5678, 2, "1,234.5678")]
    [InlineData(1_234_567_890_123, 0, "1,234,567,890,123")]
    [InlineData(0.1 + 0.2, 0, "0.3")]
    [InlineData(1e20, 1, "1E+20")]
    public void DigitsAreGrouped(double value, int decimals, string expected) =>
        Assert.Equal(expected, FormatHelper.FormatLargeNumber(value, decimals));

    /// <summary>
    /// The second style leaves out zero units, so 86,460 seconds, a day and a minute, gives 1d:1m,
    /// while the third keeps the unit next to the highest and gives 1d:00h. The digital style is
    /// empty for exactly 0 but not for 0.4. 59.9996 rounds up to a full minute.
    /// </summary>
    [Theory]
    [InlineData(0, "00d:00h:00m:00", "", "0s", "0s", "")]
    [InlineData(0.4, "00d:00h:00m:00", "", "0s", "0s", "00:00")]
    [InlineData(59.9996, "00d:00h:01m:00", "1m", "1m:00s", "1m", "01:00")]
    [InlineData(3725, "00d:01h:02m:05", "1h:2m:5s", "1h:02m", "1h", "01:02:05")]
    [InlineData(86460, "01d:00h:01m:00", "1d:1m", "1d:00h", "1d", "01:00:01:00")]
    public void DurationsComeInFiveStyles(double seconds, string plain, string relevant, string two, string one, string digital)
    {
        Assert.Equal(plain, DateTimeHelper.TimeToString((float)seconds, ":"));
        Assert.Equal(relevant, DateTimeHelper.TimeToStringRelevantValues(seconds, ":"));
        Assert.Equal(two, DateTimeHelper.TimeToStringHighest2(seconds, ":"));
        Assert.Equal(one, DateTimeHelper.TimeToStringHighestOne(seconds, ":"));
        Assert.Equal(digital, DateTimeHelper.TimeToIntervalDigital(seconds, ":"));
    }

    /// <summary>
    /// The # is optional. With seven digits the odd last one is ignored and alpha becomes FF, as it
    /// does with six.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", "FF8000FF")]
    [InlineData("32580080", "32580080")]
    [InlineData("3258008", "325800FF")]
    public void ColoursAreReadFromHex(string text, string expected) =>
        Assert.Equal(expected, ColorHelper.ConvertStringToColor(text).ToHex(withAlpha: true));

    [Fact]
    public void ATagEnclosesAllThatCameBeforeIt()
    {
        // Division binds tighter than addition and runs from left to right: bold wraps A, red
        // wraps the result, and " B" is added outside both tags.
        Assert.Equal("<color=#ff0000ff><b>A</b></color> B", "A" / HtmlTag.Bold / ColorHtmlTag.Red + " B");
        Assert.Equal("<size=12>x</size><color=#00DBDB>y</color>", HT.Size("x", 12) + "y".Color(LogCP.Cyan));
        Assert.Equal("[FormattingTests] Load done", Markup.Log.I(this, "Load") + "done");
    }

    [Fact]
    public void GenericTypesAreNamedWithTheirArguments() =>
        Assert.Equal("Dictionary<String,List<Int32>>", typeof(Dictionary<string, List<int>>).GetFriendlyName());
}
