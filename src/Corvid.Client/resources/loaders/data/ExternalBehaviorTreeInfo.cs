using CorvidEngine.Behaviours;

namespace Loaders;

/// <summary>One behaviour tree of the game. An entry that was read from a list of names has none.</summary>
public sealed class ExternalBehaviorTreeInfo(BehaviourTreeAsset? ebt) : ExternalBehaviorTreeInfoBase
{
    public BehaviourTreeAsset? ebt = ebt;
}
