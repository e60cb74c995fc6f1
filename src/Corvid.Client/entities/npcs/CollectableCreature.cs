using ConfigData;
using GameState;

namespace GameLogic;

/// <summary>Something to gather, such as a herb or a chest. The monster tables describe it.</summary>
public sealed class CollectableCreature : NPCBase
{
    public monstertype? mMonsterTypeConfig;
    public monsterconfig? mMonsterConfig;

    public override void InitProperty()
    {
        base.InitProperty();
        mMonsterConfig = MonsterModel.Instance().GetMonster(EntityID);
        if (mMonsterConfig is not { } row)
            return;
        mMonsterTypeConfig = MonsterModel.Instance().GetMonsterTypeConfig(row.monsterType);
        (mDeadBehavior, mDisappearBehavior) = (row.deadBehavior, row.disappear);
    }

    /// <summary>For collectables the type's colour is bare hex digits, while monsters read that column with its "#".</summary>
    public override void SetHUDName(string? name, bool fadeout) =>
        base.SetHUDName(
            name is not null && mMonsterTypeConfig is { } type
                ? $"<color=#{type.color?.TrimStart('#')}>{name}</color>"
                : name,
            fadeout
        );

    public override bool DoNormalCommandDead(bool kick, bool vanish, bool isBaiShi, float removalDelay, long killer) =>
        mMonsterConfig is { } row
        && ChooseDespawnTime(row, vanish)
        && base.DoNormalCommandDead(kick, vanish, row.isBaiShi, mDespawnTime, killer: 0);

    public override void DespawnSelf(float delay) => base.DespawnSelf(delay == 0f ? mDespawnTime : delay);
}
