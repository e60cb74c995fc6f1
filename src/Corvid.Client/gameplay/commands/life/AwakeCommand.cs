using GameLogic;
using GameState;
using GameState.Command;

/// <summary>Re-dresses a player who enters or leaves the awakened state. The main player then casts its entry skill.</summary>
public sealed class AwakeCommand() : Command(eCommandType.eAwakeCommand)
{
    private (int Model, int Wing, int Weapon, int Halo, int Rune) _outfit;
    private bool _isEntering;

    /// <summary>Run from here, on no layer of its own.</summary>
    private CastSkillCommand? _entrySkill;

    public static AwakeCommand Create() => CommandPool.Spawn<AwakeCommand>(eCommandType.eAwakeCommand);

    public void Init(Creature cc, bool isAwake, int modelId, int wingId, int weaponId, int haloId, int runeId)
    {
        Bind(cc, (int)eCommandPriority.eAwake);
        (_isEntering, _outfit) = (isAwake, (modelId, wingId, weaponId, haloId, runeId));
    }

    public override void OnAwake()
    {
        if (mCreature is Avatar avatar)
            avatar.ChangeAvatar(
                _outfit.Model,
                _outfit.Wing,
                _outfit.Weapon,
                _outfit.Halo,
                _outfit.Rune,
                false,
                !_isEntering,
                _isEntering
            );
        mCreature.SetAbnormalCondition(eAbnormalConditions.eChanging, true, true);
    }

    public override bool OnStop(Command? NextCommand)
    {
        if (_entrySkill is { } cast)
        {
            _entrySkill = null;
            cast.OnStop(NextCommand);
            Release(cast);
        }
        return base.OnStop(NextCommand);
    }

    public override void OnComplete()
    {
        mCreature.SetAbnormalCondition(eAbnormalConditions.eChanging, false, true);
        base.OnComplete();
    }

    protected override eCommandState OnUpdate()
    {
        if (mCreature is Avatar avatar && !avatar.IsBodyLoaded())
            return eCommandState.eRunning;
        if (!_isEntering || mCreature is not PlayerAvatar player)
            return eCommandState.eSuccess;
        if (_entrySkill is not { } cast)
            return StartEntrySkill(player) ? eCommandState.eRunning : eCommandState.eFail;

        eCommandState state = cast.Update();
        if (state is eCommandState.eFail or eCommandState.eSuccess)
        {
            _entrySkill = null;
            cast.OnEnd();
            Release(cast);
        }
        return state;
    }

    private static void Release(Command cast)
    {
        cast.OnComplete();
        cast.Despawn();
    }

    private bool StartEntrySkill(PlayerAvatar player)
    {
        int skillID = player.GetAwakeEnterSkillId();
        if (skillID <= 0 || player.FindUsableSkill(skillID) is not { } usage || !player.IsSkillUsable(usage, false))
            return false;
        if (usage.config.moveCast == 0)
            player.StopCommand(MoveLayer, null);
        _entrySkill = CastSkillCommand.CreatePlayerSkillCommad(skillID, true);
        _entrySkill.Init(player, skillID, 1, 0, GameplayHelpers.NoPoint, GameplayHelpers.NoPoint, 0);
        _entrySkill.OnAwake();
        return true;
    }
}
