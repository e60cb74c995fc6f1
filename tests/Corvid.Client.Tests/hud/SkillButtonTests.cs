using CorvidEngine.UI;
using CSGUI;
using GameLogic;
using GameState;

namespace Corvid.Client.Tests;

public sealed class SkillButtonTests : CombatTest
{
    [Fact]
    public void TheIconGreysWhileThePlayerCannotUseTheSkill()
    {
        Learn(Heal);
        Player.InitNormalAttack([Strike]);
        var slot = new GameObject("Slot").AddComponent<CSUISkillSlot>();
        slot.IconImage = new GameObject("Icon").AddComponent<ImageEx>();
        slot.SetSkill(Heal, 1);
        Step();
        Assert.False(slot.IconImage._gray);

        slot.TrackPlayer();
        Step();
        Assert.Equal((0, false), (slot.IsSkillUsable(), slot.IconImage._gray));

        // Right after another skill, the common cool-down holds every button.
        Player.SetCommonCDOffset(1f);
        Player.OnSkillUse_START(Heal, Time.Unscaled, withCommonCD: true);
        Step();
        Assert.Equal((1, true), (slot.IsSkillUsable(), slot.IconImage._gray));

        // After an attack the common cool-down is not asked; the skill's own is.
        Player.LastUsedSkillID = Strike;
        Step();
        Assert.Equal((3, true), (slot.IsSkillUsable(), slot.IconImage._gray));

        slot.SetSkill(404, 1);
        Assert.Equal(3, slot.IsSkillUsable());
    }

    [Fact]
    public void TheButtonsOwnCoolDownGreysAUsableSkill()
    {
        Learn(Heal);
        var slot = new GameObject("Slot").AddComponent<CSUISkillSlot>();
        (slot.IconImage, slot.CDImage) = (
            new GameObject("Icon").AddComponent<ImageEx>(),
            new GameObject("Fill").AddComponent<Image>()
        );
        slot.TrackCreature(Player);
        slot.SetSkill(Heal, 1);
        slot.SetCoolDown(2f);
        Step();
        ImageEx icon = slot.IconImage;
        Assert.Equal((2, true), (slot.IsSkillUsable(), icon._gray));
        Pass(2.5f);
        Assert.Equal((0, false), (slot.IsSkillUsable(), icon._gray));
    }
}
