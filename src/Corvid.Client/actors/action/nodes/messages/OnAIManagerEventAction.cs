using GameState;

namespace ActionSystem;

/// <summary>Calls the local player's script, whichever creature runs the tree.</summary>
[Node(ActionType.OnAIManagerEvent)]
public sealed class OnAIManagerEventAction : Action
{
    public bool flag;

    protected override void OnStart() => PlayerAvatarControl.PlayerAvatar.OrNull()?.OnAIManagerEvent(flag);
}
