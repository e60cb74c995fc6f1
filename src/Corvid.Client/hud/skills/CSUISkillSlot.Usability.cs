using GameLogic;
using GameState;

namespace CSGUI;

// Greys the icon while a creature cannot use the skill.
public sealed partial class CSUISkillSlot
{
    private const int Usable = 0;
    private const int InCommonCoolDown = 1;
    private const int InCoolDown = 2;
    private const int Unavailable = 3;
    private const int Busy = 4;
    private const int SkillPriority = 3;

    private Creature? mTrackingCreature;
    private bool mIconGrayFlag;
    private int mSkillID;

    /// <summary>The level given with the skill; the usability test does not look at it.</summary>
    public int mSkillLevel;

    public void SetSkill(int skillID, int skillLevel) => (mSkillID, mSkillLevel) = (skillID, skillLevel);

    public void TrackCreature(Creature? creature) => mTrackingCreature = creature;

    public void TrackPlayer() => TrackCreature(PlayerAvatarControl.PlayerAvatar);

    /// <summary>0 when the tracked creature can use the skill; else 1 for the common cool-down, 2 for the button's, 3 for unavailable, 4 for busy.</summary>
    public int IsSkillUsable()
    {
        if (mTrackingCreature.OrNull() is not { CanUseSkill: true } creature)
            return Unavailable;

        if (!creature.LastSkillIsAttack())
        {
            if (!creature.CanOverrideCommand(SkillPriority))
                return Busy;
            if (creature.IsInCommonCD())
                return InCommonCoolDown;
        }

        if (creature.FindUsableSkill(mSkillID) is not { } usage || !creature.IsSkillUsable(usage, logError: false))
            return Unavailable;
        return IsCoolingDown() ? InCoolDown : Usable;
    }

    private void GreyWhileUnusable()
    {
        if (!mTrackingCreature.IsAlive())
            return;

        bool isGrey = IsSkillUsable() != Usable;
        if (isGrey != mIconGrayFlag)
            GrayScale(mIconGrayFlag = isGrey);
    }
}
