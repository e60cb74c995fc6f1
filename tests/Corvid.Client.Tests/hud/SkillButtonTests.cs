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

        // A command that a skill may not cut short holds the button, unless the last skill was an attack.
        slot.SetSkill(Heal, 1);
        Player.LastUsedSkillID = Heal;
        Player.RunCommand(new Busy(Player));
        Assert.Equal(4, slot.IsSkillUsable());
        Player.LastUsedSkillID = Strike;
        Assert.NotEqual(4, slot.IsSkillUsable());
    }

    /// <summary>A main command above the priority of a skill, which runs until it is replaced.</summary>
    private sealed class Busy : GameState.Command.Command
    {
        public Busy(Creature creature)
            : base(GameState.Command.eCommandType.eAnyCommand) => Bind(creature, 9);

        public override void Despawn() { }

        protected override GameState.Command.eCommandState OnUpdate() => GameState.Command.eCommandState.eRunning;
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
