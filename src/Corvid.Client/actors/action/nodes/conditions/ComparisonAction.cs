using static NetWorkUnit.NetWorkProtocolParser;

namespace ActionSystem;

/// <summary>
/// A node that compares two values, and succeeds when they stand as its operator says. Each kind declares its own
/// attribute key first, so that editors can be told whose attribute it names.
/// </summary>
public abstract class ComparisonAction : Action
{
    public Operator flag;
    public eDataType dataType = eDataType.Int;

    public enum Operator
    {
        Equal,
        NotEqual,
        Greater,
        GreaterOrEqual,
        Less,
        LessOrEqual,
    }

    /// <summary>The sign of the left side compared with the right.</summary>
    protected abstract int Compare();

    protected sealed override ActionStatus OnUpdate()
    {
        int order = Compare();
        bool holds = flag switch
        {
            Operator.Equal => order == 0,
            Operator.NotEqual => order != 0,
            Operator.Greater => order > 0,
            Operator.GreaterOrEqual => order >= 0,
            Operator.Less => order < 0,
            Operator.LessOrEqual => order <= 0,
            _ => false,
        };
        return holds ? ActionStatus.Success : ActionStatus.Failure;
    }
}
