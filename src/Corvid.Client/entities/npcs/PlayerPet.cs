using ConfigData;
using EntityModule;
using GameState;
using GameState.AI;
using GameState.Command;

namespace GameLogic;

/// <summary>The main player's pet, whose AI runs on this client and whose casts are predicted like the player's.</summary>
public sealed class PlayerPet : Pet
{
    public float AverageAwareRange { get; private set; }
    public int AIConfigID;

    public override float AttackSpeed => (attribute?.attackSpeed ?? 0) * EntityDefines.MSEC_TO_SEC;

    protected override int FixedCamp => EntityDefines.CampPlayerFriendlyValue | EntityDefines.CampPlayerOwnFlag;

    public override void InitAIProperty()
    {
        mTeamID = EntityDefines.TeamPlayer;
        CampValue = EntityDefines.CampPlayerFriendlyValue;
        SetupAIParams();
        InitAIState();
    }

    public void SetupAIParams()
    {
        AIConfigID = (int)(attribute?.npc_func ?? 0);
        petaiconfig? row = PetModel.Instance().GetAIConfig(AIConfigID, 0);
        mAIModule = new AIModule(row);
        AverageAwareRange = (row?.awareRange ?? 0) * EntityDefines.CMETER_TO_METER;
    }

    /// <summary>Builds the machine once, and leaves it stopped.</summary>
    public override void InitAIState()
    {
        if (mHasAIState)
            return;
        mAIState = GameObject.GetOrAddComponent<AIStateManagerBehavior>();
        mAIState.AddManager(new AIPetFollowStateManager { AverageAwareRange = AverageAwareRange });
        mAIState.AddManager(new AIPetStateManager { AverageAwareRange = AverageAwareRange });
        mAIState.InitAI(this);
        mAIState.ChangeManager(1, true);
        mHasAIState = true;
    }

    public override bool CommandTeleport(
        float x,
        float y,
        int extraId,
        int actionId,
        int direction,
        bool isTeleportPoint
    )
    {
        // A teleport that this one replaces resumes the AI as it completes, so the pause comes last.
        bool result = base.CommandTeleport(x, y, extraId, actionId, direction, isTeleportPoint);
        if (IsTeleporting)
            PauseAI();
        return result;
    }

    public override void OnCommandTeleportComplete()
    {
        base.OnCommandTeleportComplete();
        ResumeAI();
    }

    public override bool CommandSkill(
        int skillId,
        int level,
        bool isChain,
        long targetHandle,
        float targetX,
        float targetZ
    ) => CommandClientSkill(skillId, level, isChain, targetHandle, targetX, targetZ, 0f);

    public override bool CommandRelive()
    {
        base.CommandRelive();
        AnyCommand command = DoneSetupCommandRelive();
        // A refused relive still completes, so the AI starts again either way.
        command.SetCompleteCallback(DoneRelive);
        return RunCommand(command);
    }

    public void DoneRelive() => StartAI("idle", -1);

    protected override void OnCreated()
    {
        base.OnCreated();
        mTeamID = EntityDefines.TeamPlayer;
    }
}
