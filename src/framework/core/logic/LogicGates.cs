namespace Quor.Utils.Logic;

public enum LogicGate
{
    AND = 0,
    OR = 1,

    /// <summary>Exactly one input is true.</summary>
    XOR = 2,
    NAND = 3,
    NOR = 4,
    XNOR = 5,
    TRUE = 6,
    FALSE = 7,
}

/// <summary>Something that is true or false.</summary>
public interface ILogicState
{
    bool GetState(LogicParams logicParams);
}

/// <summary>The base of what one evaluation hands down to all of its inputs.</summary>
public class LogicParams
{
    public static LogicParams Empty { get; } = new();
}

/// <summary>Combines states, asking no more of them than the answer needs; with no inputs AND, OR and XOR are false.</summary>
public static class LogicGates
{
    public static bool GetState(LogicGate gate, IReadOnlyList<ILogicState>? inputs) => GetState(gate, inputs, LogicParams.Empty);

    public static bool GetState(LogicGate gate, IReadOnlyList<ILogicState>? inputs, LogicParams logicParams)
    {
        var states = (inputs ?? []).Select(input => input.GetState(logicParams));
        return gate switch
        {
            LogicGate.AND => inputs?.Count > 0 && !states.Contains(false),
            LogicGate.OR => states.Contains(true),
            LogicGate.XOR => states.Where(state => state).Take(2).Count() == 1,
            LogicGate.NAND => !GetState(LogicGate.AND, inputs, logicParams),
            LogicGate.NOR => !GetState(LogicGate.OR, inputs, logicParams),
            LogicGate.XNOR => !GetState(LogicGate.XOR, inputs, logicParams),
            LogicGate.TRUE => true,
            LogicGate.FALSE => false,
            _ => throw new ArgumentOutOfRangeException(nameof(gate)),
        };
    }
}
