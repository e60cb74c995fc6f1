using GameLogic;

namespace GameState.Command;

/// <summary>Moves a creature in a straight line to where the server has sent it.</summary>
public sealed class AnyCommandMove() : GroundMoveCommand(eCommandType.eAnyCommandMove, MinAnimtorSpeed)
{
    private const float MinAnimtorSpeed = 0.01f;

    public static new AnyCommandMove Create() => CommandPool.Spawn<AnyCommandMove>(eCommandType.eAnyCommandMove);

    /// <summary>The creature ends up facing the way it went, whatever <paramref name="dir"/> says.</summary>
    public void Init(Creature cc, int id, int p, Vector3 tp, int ExtraID, int dir)
    {
        Init(cc, id, p, ExtraID);
        TargetPosition = tp;
    }

    public override void OnEnd()
    {
        mCreature.IsMoving = false;
        mCreature.RunAnimatorIdle();
        mCreature.OnMoveCommandEnd(CommandType);
    }

    protected override void OnStart()
    {
        PlayWalk();
        mCreature.FaceToXZNow(TargetPosition.X, TargetPosition.Z);
        mCreature.OnMoveCommandStart(CommandType, TargetPosition);
    }

    protected override eCommandState OnUpdate() =>
        StepToward(TargetPosition) ? eCommandState.eSuccess : eCommandState.eRunning;
}
