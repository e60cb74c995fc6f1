using GameLogic;

namespace GameState.AI;

/// <summary>The base of a piece of work that a state spreads over several updates.</summary>
public abstract class AITask
{
    protected string mName = "";
    protected Creature? mCreature;

    public void SetName(string name) => mName = name;

    public void SetCreature(Creature creature) => mCreature = creature;

    public virtual AITaskResult Update() => AITaskResult.eRunning;
}
