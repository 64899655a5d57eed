namespace Quor.Utils.Logic;

/// <summary>A node of an authored logical expression.</summary>
public abstract class BaseLogicNode : DataAsset, ILogicState
{
    public abstract bool GetState(LogicParams logicParams);
}

/// <summary>A node that belongs to the expressions about a <typeparamref name="T"/>.</summary>
public abstract class BaseLogicNode<T> : BaseLogicNode;

/// <summary>A node that joins other nodes with a gate.</summary>
public class GateLogicNode<T> : BaseLogicNode<T>
{
    public LogicGate Gate { get; set; }

    public List<BaseLogicNode> Inputs { get; init; } = [];

    public override bool GetState(LogicParams logicParams) => LogicGates.GetState(Gate, Inputs, logicParams);
}

/// <summary>A node that stands for one other node.</summary>
public class SingleLogicNode<T, U> : BaseLogicNode where T : ILogicState
{
    public required T Logic { get; init; }

    public override bool GetState(LogicParams logicParams) => Logic.GetState(logicParams);
}
