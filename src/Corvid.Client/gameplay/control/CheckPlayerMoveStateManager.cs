using GameLogic;
using GameState;

/// <summary>For the developers' clone panel: makes the clones copy each move and turn of the player.</summary>
public sealed class CheckPlayerMoveStateManager : Behaviour
{
    private const int Stand = 0;
    private const int Run = 1;

    private Vector3 oldPos;
    private bool isMove;

    /// <summary>The clone manager's own list of handles, which the tool's face hands over when it adds this component.</summary>
    public List<long> Clones { get; set; } = [];

    public void MoveCloneAvatar(Vector3 offset, Vector3 rotation, bool wasMoving)
    {
        foreach (long handle in Clones)
        {
            if (!EntityManager.Instance.FindEntity(handle, out Creature? clone))
                continue;

            clone.ChangeDir(Maths.RoundToInt(rotation.Y), now: true);
            clone.Transform.SetPositionAndRotation(clone.Transform.Position + offset, Quaternion.Euler(rotation));
            if (!wasMoving)
                clone.RunAnimator(Run, false, 1f);
        }
    }

    public void StopMoveCloneAvatar()
    {
        foreach (long handle in Clones)
        {
            if (EntityManager.Instance.FindEntity(handle, out Creature? clone))
                clone.RunAnimator(Stand, false, 1f);
        }
    }

    protected override void OnLateFrame()
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull()?.Transform is not { } player)
            return;

        bool hasMoved = player.Position != oldPos;
        if (hasMoved)
            MoveCloneAvatar(player.Position - oldPos, player.EulerAngles, isMove);
        else if (isMove)
            StopMoveCloneAvatar();
        (oldPos, isMove) = (player.Position, hasMoved);
    }
}
