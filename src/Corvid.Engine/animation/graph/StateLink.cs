namespace CorvidEngine.Animation;

/// <summary>A transition with its names looked up. With no target it leaves the sub-machine.</summary>
internal sealed record StateLink(StateNode? Target, Condition[] Conditions, float ExitTime, float Fade, bool CanRestart)
{
    public bool ConditionsHold(double[] values)
    {
        foreach (Condition condition in Conditions)
        {
            if (!condition.Holds(values))
                return false;
        }
        return true;
    }
}
