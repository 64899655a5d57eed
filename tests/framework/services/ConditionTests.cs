/*
 * Tests conditions and the classes that combine them or act on them. Flag reads a delegate and
 * Count supplies a fixed number, while the base classes apply the activation rule. The three
 * static conditions stand for true, false and failure; placing the failing one last shows where a
 * compound stops.
 */
namespace Quor.Conditions;

public sealed class ConditionTests : EngineTest
{
    private static readonly ICondition _yes = new Flag(() => true);
    /// <summary>
    /// The delegate returns true and the IsFalse rule turns that into false, so the inversion is
    /// exercised as well.
    /// </summary>
    private static readonly ICondition _no = new Flag(() => true) { ActivationRule = BoolActivationRule.IsFalse };
    private static readonly ICondition _broken = new Flag(() => throw new InvalidOperationException("broken"));

    [Theory]
    [InlineData(ComparisonActivationRule.GreaterOrEqualsTo, new[] { 5, 6 })]
    [InlineData(ComparisonActivationRule.GreaterThan, new[] { 6 })]
    [InlineData(ComparisonActivationRule.EqualsTo, new[] { 5 })]
    [InlineData(ComparisonActivationRule.LessOrEqualsTo, new[] { 4, 5 })]
    [InlineData(ComparisonActivationRule.LessThan, new[] { 4 })]
    public void ComparesWithFive(ComparisonActivationRule rule, int[] passing) => Assert.Equal(
        passing, Enumerable.Range(4, 3).Where(value => new Count(value) { ActivationRule = rule, ActivationVal = 5 }.Evaluate()));

    [Fact]
    public void ACompoundStopsAtTheConditionThatDecides()
    {
        // With no conditions, the default operator gives true and Or gives false.
        Assert.True(new CompoundCondition().Evaluate());
        Assert.False(new CompoundCondition { Conditions = [_yes, _no, _broken] }.Evaluate());
        Assert.False(new CompoundCondition { Operator = ConditionConjunction.Or }.Evaluate());
        Assert.True(new CompoundCondition { Operator = ConditionConjunction.Or, Conditions = [_no, _yes, _broken] }.Evaluate());
    }

    [Fact]
    public void AnEvaluatorObeysAVetoAndFallsBackOnItsDefault()
    {
        var evaluator = new ConditionEvaluator { DefaultValue = true, Condition = _broken };
        // The predicate accepts just a null context, so "vetoed" yields false in spite of the
        // default of true. The call without a context passes the predicate, reaches the throwing
        // condition and falls back on the default, logging both a message and the exception.
        evaluator.RegisterCondition(context => context == null);

        Assert.False(evaluator.Evaluate("vetoed"));
        Assert.True(evaluator.Evaluate());
        ExpectError("Evaluation of condition failed, returning default value!");
        ExpectError("broken");
    }

    [Fact]
    public void ADisablerAndAnActionFollowTheirCondition()
    {
        var allowed = false;
        var disabler = new ConditionalDisabler { EnabledIfTrue = new Flag(() => allowed) }.Sized(1, 1).PlaceIn();
        // The action shares the disabler's Flag, so changing allowed affects both.
        var action = new ConditionalAction
        {
            If = disabler.EnabledIfTrue,
            Then = new ChangeRectTransform { Target = disabler.LayoutRect, SizeDelta = new Vector2(8, 9) },
        };
        // Both operands must be false for this to pass, so the action is tried too.
        Assert.False(disabler.SceneObject.ActiveSelf || action.TryExecute());

        allowed = true;
        // The flag is set before this call because the disabler has to find it true when the
        // object comes back on.
        disabler.SceneObject.SetActive(true);
        Assert.True(disabler.SceneObject.ActiveSelf && action.TryExecute());
        Assert.Equal(new Vector2(8, 9), disabler.LayoutRect.SizeDelta);
    }

    private sealed class Flag(Func<bool> read) : ABoolCondition
    {
        protected override bool GetValue() => read();
    }

    private sealed class Count(int count) : AIntCondition
    {
        /// <summary>
        /// Returning true reports that a value is available to compare.
        /// </summary>
        protected override bool TryGetValue(out int value)
        {
            value = count;
            return true;
        }
    }
}
