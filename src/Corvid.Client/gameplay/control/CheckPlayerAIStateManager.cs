using GameLogic;
using GameState;
using GameState.Command;

/// <summary>For the developers' clone panel: makes every clone repeat each skill the player casts, in its own vocation's form.</summary>
public sealed class CheckPlayerAIStateManager : Behaviour
{
    // The skills of each vocation, in the same order, so that a clone of another vocation casts its own counterpart.
    private readonly List<List<int>> skillList =
    [
        [1, 2, 3, 4, 5, 6, 7, 8],
        [10, 11, 12, 13, 14, 15, 16, 17],
        [20, 21, 22, 23, 24, 25, 26, 27],
    ];

    private bool isExcudeCommane;

    /// <summary>Makes the clones cast skill <paramref name="skillId"/> at <paramref name="level"/>.</summary>
    public void RepeatSkill(int skillId, int level)
    {
        if (ActorCloneManager.Instance is not { } clones)
            return;

        int place = skillList.FindIndex(skills => skills.Contains(skillId)) is int list and >= 0
            ? skillList[list].IndexOf(skillId)
            : -1;
        foreach (long handle in clones.HandleList)
        {
            if (!EntityManager.Instance.FindEntity(handle, out Creature? clone))
                continue;

            int vocation = clones.HandleToVocation.GetValueOrDefault(handle);
            int skill = place >= 0 && vocation is >= 0 and < 3 ? skillList[vocation][place] : skillId;
            if (SkillModel.Instance().GetSkill(skill) is { moveCast: 0 })
                clone.StopCommand(Command.MoveLayer, null);

            // A clone casts as the player does, so a charge skill is charged and released by the clone itself.
            CastSkillCommand command = CastSkillCommand.CreatePlayerSkillCommad(skill, true);
            command.Init(clone, skill, level, 0L, 0f, 0f, 0);
            clone.RunCommand(command);
        }
    }

    /// <summary>Starts the normal attacks of every clone that is a local player. Nothing calls it.</summary>
    public void StartCloneNormalAttack()
    {
        if (ActorCloneManager.Instance is not { } clones)
            return;

        foreach (long handle in clones.HandleList)
        {
            if (EntityManager.Instance.FindEntity(handle, out Creature? clone) && clone is PlayerAvatar player)
                player.StartNormalAttack();
        }
    }

    protected override void OnFrame()
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return;

        // A command that is ready for the next one is still the same cast, and is not repeated again.
        switch (player.CurrentMainCommand)
        {
            case PlayerSkillCommand cast when !isExcudeCommane:
                isExcudeCommane = true;
                RepeatSkill(cast.SkillID, cast.SkillLevel);
                break;
            case null:
                isExcudeCommane = false;
                break;
        }
    }
}
