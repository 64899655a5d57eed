/*
 * Tests the value types: scrambled numbers, versions, observable variables, tracked values, safe
 * signals and logic gates. The tests are independent and mostly compare a list of what listeners
 * heard with the exact sequence expected, which also catches surplus notifications. The JSON
 * literals pin the stored form of the scrambled numbers.
 */
using Newtonsoft.Json;
using Quor.Core.Signals;
using Quor.DataStructures;
using Quor.DataStructures.Tracked;
using Quor.DataStructures.Variables;
using Quor.Utils.Logic;
using Version = Quor.DataStructures.Versioning.Version;

namespace Quor.Core;

public sealed class ValueTests : EngineTest
{
    [Fact]
    public void ScrambledNumbersComeBackFromJsonBitForBit()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        double[] edges = [0, -0.0, double.MaxValue, double.Epsilon, double.PositiveInfinity, 0.1];
        var anyBits = Enumerable.Range(0, 500).Select(_ => random.NextInt64());
        foreach (var bits in edges.Select(BitConverter.DoubleToInt64Bits).Concat(anyBits))
        {
            var plain = BitConverter.Int64BitsToDouble(bits);
            // Comparing bits tells -0.0 from 0 and one NaN pattern from another, which comparing
            // the doubles would not. The random bits include NaN patterns.
            Assert.Equal(bits, BitConverter.DoubleToInt64Bits(ThroughJson<SDouble>(plain)));
            // The cast keeps the low 32 bits, so negative numbers are covered too.
            Assert.Equal((int)bits, ThroughJson<SInt>((int)bits).Value);
        }

        // A default struct has run no constructor, so its all-zero fields must still read as 0.
        Assert.Equal((0, 0), (default(SDouble).Value, default(SInt).Value));

        static T? ThroughJson<T>(T value) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(value));
    }

    [Fact]
    public void TheScrambleOfExistingSavesNeverChanges()
    {
        // A failure here means that numbers already saved would no longer read back, so these
        // literals must not be adjusted to fit a changed scramble.
        Assert.Equal(
            """{"p1":-8464514803689848832,"p2":6052839346947817472,"s":true}""",
            JsonConvert.SerializeObject(new SDouble(12.5)));
        Assert.Equal("""{"v":1401181143}""", JsonConvert.SerializeObject(new SInt(7)));
        // Reading also accepts the name SaveValue for the same scrambled number, though writing
        // uses v.
        Assert.Equal(7, JsonConvert.DeserializeObject<SInt>("""{"SaveValue":1401181143}""").Value);
    }

    [Fact]
    public void OperatorsLeaveTheirOperandsAloneAndAddChangesTheValue()
    {
        SDouble amount = 12.5;
        SInt count = int.MaxValue;

        Assert.Equal((12.75, 12.5), ((amount + 0.25).Value, amount.Value));
        amount.Add(1);
        // The count wraps from int.MaxValue to int.MinValue like a plain int.
        count++;
        Assert.Equal((13.5, int.MinValue), (amount.Value, count.Value));
    }

    [Theory]
    [InlineData(4, "v_", "0002", "v_1.2.30.04")]
    [InlineData(3, "v.", "023", "v.1.02.030")]
    [InlineData(2, "", null, "1.2")]
    [InlineData(9, null, "6", "000001.2.30.4")]
    public void VersionsAreWrittenToADepthWithPadding(int depth, string? prefix, string? zeros, string expected)
    {
        // Each digit of zeros is the least width of the part at its place: "023" leaves 1 alone,
        // turns 2 into 02 and 30 into 030. Parts without a digit are not padded, and a depth of 9
        // stops at the four parts there are.
        Assert.Equal(
            expected,
            new GameVersion { Major = 1, Minor = 2, Revision = 30, Package = 4 }.GetString(depth, prefix, zeros));
        Assert.Equal(expected, Version.FromCode(Version.FromBaseString("1.2.30.4").ToCode()).GetString(depth, prefix, zeros));
    }

    [Fact]
    public void AVariableSpeaksOnlyOfChangesAndADisplayFollowsItWhileEnabled()
    {
        var variable = new FloatVariable { InitialValue = 3.14159f };
        var heard = new List<float>();
        var label = new Label();
        var display = label.With(
            new VariableDisplay { TextField = label, PropertyToDisplay = variable, Prefix = "x", UseTextAdditions = true });
        display.PlaceIn();
        // Registering calls the listener at once with the current value, which is why 3.14159
        // heads the list.
        variable.RegisterAutoUpdate(heard.Add);
        Assert.Equal("x3.14", label.Text);

        variable.Value = 2;
        // Neither writing an equal value nor changing InitialValue afterwards is announced.
        variable.Value = 2;
        variable.InitialValue = 9;
        display.Enabled = false;
        // The listener still hears 5, but the disabled display leaves the label at x2.00.
        variable.SetValue(5f);

        Assert.Equal([3.14159f, 2, 5], heard);
        Assert.Equal("x2.00", label.Text);
        Assert.Throws<InvalidCastException>(() => variable.SetValue("five"));
    }

    [Fact]
    public void ATrackedValueSpeaksOfEveryWriteUntilDisposed()
    {
        var tracked = new TrackedInt(7);
        var heard = new List<(int, int)>();
        tracked.OnValueChange?.AddListener((now, before) => heard.Add((now, before)));

        tracked++;
        // The operator writes its result to the operand, so even this discarded product is heard,
        // as (8, 8). Unlike FloatVariable, a write of an equal value is announced.
        _ = tracked * 1;
        tracked.Dispose();
        tracked.Value = 1;

        Assert.Equal([(8, 7), (8, 8)], heard);
    }

    [Fact]
    public void ASafeSignalCallsTheListenersBehindAFailingOne()
    {
        var heard = "";
        var signal = new SafeSignal();
        Action first = () => heard += "A";
        signal.AddListener(first);
        // Adding the same delegate again has no effect, so each dispatch gives one A.
        signal.AddListener(first);
        signal.AddListener(() => throw new IOException("!"));
        signal.AddOnce(() => heard += "B");
        BaseSafeSignal.OnExceptionEvent += Report;

        signal.Dispatch();
        signal.Dispatch();
        // The event is static, so a handler left on it would also hear failures from other tests.
        BaseSafeSignal.OnExceptionEvent -= Report;

        // The failing listener reports "!" and B still follows. The second dispatch has no B,
        // because AddOnce lasts for one call.
        Assert.Equal("A!B" + "A!", heard);

        void Report(Exception error) => heard += error.Message;
    }

    [Theory]
    [InlineData(LogicGate.AND, "", false, 0)]
    [InlineData(LogicGate.AND, "101", false, 2)]
    [InlineData(LogicGate.AND, "11", true, 2)]
    [InlineData(LogicGate.OR, "010", true, 2)]
    [InlineData(LogicGate.XOR, "111", false, 2)]
    [InlineData(LogicGate.XOR, "100", true, 3)]
    [InlineData(LogicGate.NAND, "", true, 0)]
    [InlineData(LogicGate.XNOR, "", true, 0)]
    public void GatesAskNoMoreInputsThanTheyNeed(LogicGate gate, string states, bool expected, int asked)
    {
        var inputs = states.Select(state => new Input(state == '1')).ToArray();

        // XOR means exactly one true input: "111" is settled by the second true, while "100" needs
        // all three. Without inputs AND and XOR are false, so their negations NAND and XNOR are
        // true.
        Assert.Equal(expected, LogicGates.GetState(gate, inputs));
        Assert.Equal(asked, inputs.Count(input => input.WasAsked));
    }

    private sealed class Input(bool state) : ILogicState
    {
        public bool WasAsked { get; private set; }

        public bool GetState(LogicParams logicParams)
        {
            WasAsked = true;
            return state;
        }
    }
}
