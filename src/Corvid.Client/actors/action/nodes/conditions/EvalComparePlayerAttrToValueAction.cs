using GameLogic;
using GameState;

namespace ActionSystem;

/// <summary>Compares a constant or a global variable, on the left, with one of the local player's attributes.</summary>
[Node(ActionType.EvalComparePlayerAttrToValue)]
public sealed class EvalComparePlayerAttrToValueAction : EvalCompareEntityAttrToValueAction
{
    protected override Creature? Subject => PlayerAvatarControl.PlayerAvatar;
}
