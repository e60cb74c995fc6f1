using ConfigData;
using GameState.Command;

namespace GameLogic;

/// <summary>A neutral character to talk to.</summary>
public sealed class NPC : NPCBase
{
    /// <summary>The function that talking to it would start. Nothing in the client reads it.</summary>
    public string mNpcActivedFunc = "";

    public override void InitAIProperty()
    {
        SelectEffectType = NeutralCircle;
        CampValue = EntityDefines.CampNeutralValue;
    }

    public override bool RunCommand(Command command) =>
        mIsDeadCommandRunning ? RefuseCommand(command) : base.RunCommand(command);

    public override eWalkCommandResult CommandWalk(Vector3 position, int animationId) => throw OnlyTheServerWalks();
}
