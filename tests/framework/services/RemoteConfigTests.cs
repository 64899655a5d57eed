/*
 * Tests remote configuration from request to answer. Requests made before the fetch wait in a
 * queue and are answered when it ends, from the fake service's values or, after a failure, from a
 * table of defaults. The constructor provides the fake service to the host, a test fills in its
 * keys and makes its requests, and the Fetch helper runs frames until the fetch has ended. The
 * other tests cover conversion, limits, child paths and conditions.
 */
using Quor.Conditions;
using Quor.Data;

namespace Quor.RemoteConfig;

public sealed class RemoteConfigTests : GameRootTest
{
    private readonly FakeRemoteConfig _service = [];
    private readonly List<string> _answers = [];

    public RemoteConfigTests() => Host.Current.Provide<IRemoteConfigService>(_service);

    [Fact]
    public void RequestsWaitInOrderAndOneThatThrowsStopsNoOther()
    {
        (_service["a"], _service["b"], _service["c"]) = ("first", "nested", "last");
        // False means that the answer is still to come. The nested request is made during the
        // answering, so it returns true and is answered on the spot, ahead of "c".
        Assert.False(RemoteConfigFetcher.GetValue("a", value =>
        {
            _answers.Add(value.StringValue);
            Assert.True(RemoteConfigFetcher.GetString("b", _answers.Add));
        }));
        // The value "first" is no boolean, so this callback throws. The error is logged and the
        // later requests are still answered.
        RemoteConfigFetcher.GetValue("a", value => _answers.Add($"{value.BooleanValue}"));
        // An unknown key gets no answer at all, not even an empty string.
        RemoteConfigFetcher.GetString("unknown", _answers.Add);
        RemoteConfigFetcher.GetString("c", _answers.Add);

        Fetch();

        Assert.Equal(["first", "nested", "last"], _answers);
        ExpectError("ConfigValue 'first' is not a boolean value");
    }

    [Fact]
    public void AFailedFetchIsAnsweredFromTheDefaultsTable()
    {
        // The table knows just "a". The service holds "b" as well, but after a failed fetch its
        // values are not used, so "b" goes unanswered.
        GlobalData.RegisterData(new RemoteConfigGlobalData { DefaultValuesDict = [new("a", "table")] });
        (_service["a"], _service["b"], _service.Fetch) = ("service", "service", Task.FromException(new IOException()));
        RemoteConfigFetcher.GetString("a", _answers.Add);
        RemoteConfigFetcher.GetString("b", _answers.Add);

        Fetch();

        Assert.Equal(RemoteConfigFetcher.FetchState.Failed, RemoteConfigFetcher.CurrentState);
        Assert.Equal(["table"], _answers);
    }

    [Theory]
    [InlineData("1", true, 1, 1f)]
    [InlineData("OFF", false, null, null)]
    [InlineData("Y", true, null, null)]
    [InlineData(" 1,000 ", null, 1000, 1000f)]
    [InlineData("2.5", null, null, 2.5f)]
    [InlineData("1e99", null, null, null)]
    [InlineData("NaN", null, null, null)]
    [InlineData("{junk", null, null, null)]
    [InlineData("", null, null, null)]
    public void OnlyAReadableValueReplacesADefault(string text, bool? asBool, int? asInt, float? asFloat)
    {
        _service["key"] = text;
        (bool? Bool, int? Int, float? Float) read = default;
        // A field that stays null shows that its callback did not run. Words are read in either
        // case, spaces and thousands separators are accepted, and 2.5 is not rounded to an int.
        // 1e99 is too large for both number types, and NaN is refused.
        RemoteConfigFetcher.GetBool("key", value => read.Bool = value);
        RemoteConfigFetcher.GetInt("key", value => read.Int = value);
        RemoteConfigFetcher.GetFloat("key", value => read.Float = value);
        RemoteConfigFetcher.GetRecord<PlatformDependentBool>("key", _ => Assert.Fail("Read as a record"));

        Fetch();

        Assert.Equal((asBool, asInt, asFloat), read);
        // Empty text also goes unanswered, but no warning is expected for it.
        if (asInt is null && text.Length > 0)
        {
            Assert.Contains(LogLines, line => line.Contains($"key: '{text}' is ignored, as it is not a Int32", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("0.5", 0.5f, null)]
    [InlineData("1", 1f, null)]
    [InlineData("0", null, "key: 0 is ignored, as it is not above 0 and at most 1")]
    [InlineData("-1e30", null, "key: -1E+30 is ignored, as it is not above 0 and at most 1")]
    [InlineData("{junk", null, "key: '{junk' is ignored, as it is not a Single")]
    public void ANumberThatCannotBeUsedIsIgnoredWithTheReason(string text, float? applied, string? warning)
    {
        _service["key"] = text;
        float? read = null;
        // The test runs on the parsed number, so the warning prints -1E+30 for "-1e30". Text that
        // is no number is reported by type, without the range.
        RemoteConfigFetcher.GetFloat("key", value => read = value, value => value is > 0 and <= 1, "above 0 and at most 1");

        Fetch();

        Assert.Equal(applied, read);
        var warnings = LogLines.Where(line => line.Contains("is ignored", StringComparison.Ordinal)).ToList();
        Assert.Equal(warning is null ? 0 : 1, warnings.Count);
        Assert.All(warnings, line => Assert.Contains(warning!, line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("int", 1, "3", 3L, null)]
    [InlineData("int", 1, "1", 1L, null)]
    [InlineData("int", 1, "0", 1L, "key: 0 is ignored, as it is not 1 or more; 1 is used instead")]
    [InlineData("int", 1, "-2147483648", 1L, "key: -2147483648 is ignored, as it is not 1 or more; 1 is used instead")]
    [InlineData("int", 1, "{junk", null, "key: '{junk' is ignored, as it is not a Int32")]
    [InlineData("long", 0, "0", 0L, null)]
    [InlineData("long", 0, "-9e18", 0L, "key: -9000000000000000000 is ignored, as it is not 0 or more; 0 is used instead")]
    public void ANumberBelowTheLeastIsRaisedAndSaysSoOnce(string kind, int least, string text, long? applied, string? warning)
    {
        _service["key"] = text;
        var read = new List<long>();
        // Asking twice shows that both callers get the number while the warning is logged once.
        for (var time = 0; time < 2; time++)
        {
            // A number below the least is raised to it, but junk is not replaced and goes
            // unanswered. The int request needs a lambda because a method taking a long cannot
            // serve as a callback for an int.
            _ = kind == "int"
                ? RemoteConfigFetcher.GetInt("key", value => read.Add(value), least)
                : RemoteConfigFetcher.GetLong("key", read.Add, least);
        }

        Fetch();

        Assert.Equal(applied is { } number ? [number, number] : [], read);
        var warnings = LogLines.Where(line => line.Contains("is ignored", StringComparison.Ordinal)).ToList();
        Assert.Equal(warning is null ? 0 : 1, warnings.Count);
        Assert.All(warnings, line => Assert.Contains(warning!, line, StringComparison.Ordinal));
    }

    [Fact]
    public void ChildrenAreFoundByPath()
    {
        var root = new RemoteConfigValue("""{"a":{"at":[1.5,2],"on":{"_androidValue":true},"day":"2030-01-02T03:04:05Z"}}""");

        Assert.Equal(new Vector2(1.5f, 2), Child("a.at")?.Vector2Value);
        // Dots step into objects and brackets pick an array element, so this finds the 2 that the
        // line above reads as the vector's second component.
        Assert.Equal(2, Child("a.at[1]")?.IntValue);
        Assert.True(Child("a.on")?.TypedValue<PlatformDependentBool>()?.Value);
        // The text must come back as written, not parsed as a date and formatted again.
        Assert.Equal("2030-01-02T03:04:05Z", Child("a.day")?.StringValue);
        // A blank path means the value itself, hence the same instance.
        Assert.Same(root, Child(" "));
        Assert.Null(Child("a.missing"));
        // A plain number has no children, so the look-up returns false and does not throw.
        Assert.False(new RemoteConfigValue("12").TryGetChildValue("a", out _));

        RemoteConfigValue? Child(string path) => root.TryGetChildValue(path, out var child) ? child : null;
    }

    [Fact]
    public void RemoteConditionsKeepTheirDefaultsUntilTheFetchAndOnJunk()
    {
        _service["key"] = """{"on":false,"level":7,"junk":"x"}""";
        ICondition[] conditions =
        [
            new RemoteConfigBoolCondition { RemoteId = "key", RemoteKeyTree = ["on"], DefaultValue = true },
            new RemoteConfigBoolCondition { RemoteId = "key", RemoteKeyTree = ["junk"], DefaultValue = true },
            new RemoteConfigIntCondition { RemoteId = "key", RemoteKeyTree = ["level"], ActivationVal = 5 },
            new RemoteConfigIntCondition { DefaultValue = 9, ActivationVal = 5 },
        ];
        // Before the fetch the first two conditions give their default of true, and the level
        // condition does not pass.
        Assert.Equal([true, true, false, false], conditions.Select(condition => condition.Evaluate()));

        Fetch();

        // Now "on" is read as false, the junk falls back on its default with a warning, and level
        // 7 passes against 5. The last condition has no RemoteId and stays false, although its
        // default of 9 would pass the same comparison.
        Assert.Equal([false, true, true, false], conditions.Select(condition => condition.Evaluate()));
        Assert.Contains(LogLines, line => line.Contains("key.junk: 'x' is ignored", StringComparison.Ordinal));
    }

    private void Fetch()
    {
        RemoteConfigFetcher.Fetch();
        // HasFetchEnded also turns true when the fetch fails, so the helper serves the failure
        // test as well.
        RunUntil(() => RemoteConfigFetcher.HasFetchEnded);
    }
}
