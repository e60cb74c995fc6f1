using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CSGUI;
using Framework;
using GameCore;
using GameLogic;
using GameState;
using LocalPersistences;
using static ConfigData.eEntityType;

namespace Corvid.Journeys;

/// <summary>
/// The player silences the game, hides the numbers over monsters and lowers the graphics quality; after a restart
/// on the same data folder all three are as chosen. A skill's button greys while the skill cools down.
/// </summary>
public sealed class SettingsJourney : SampleJourney
{
    private static readonly int[] SoundGroups = [0, 1, 2, 3];

    private static SystemSettingData Stored => Assert.IsType<SystemSettingData>(GameInterface.GetSystemSettingData());

    protected override void Play()
    {
        EnterWorld();
        // Nothing is stored at the first start: the sound is on, the numbers show and the quality is the middle one.
        Assert.False(File.Exists(Common.GamePath.WritablePath + "localPersistence.bytes"));
        Assert.All(SoundGroups, group => Assert.False(SoundManager.Instance.IsMute(group)));
        Assert.Contains(TYPE_MONSTER, SkillControl.ShowDamgeTypeList);
        Assert.Equal(1, Stored.graphicsQuality);

        PressKeys(Key.O);
        PressKeys(Key.N);
        WaitUntil(() => Shows("已隐藏怪物的伤害数字"));
        PressKeys(Key.G);
        WaitUntil(() => Shows("画质：低"));
        Assert.All(SoundGroups, group => Assert.True(SoundManager.Instance.IsMute(group)));
        Assert.False(OptionInterface.EnablePlayerShadow);
        Screenshot("chosen");
        Quit();

        // A new process would start with the numbers of every kind shown; this one keeps the list across the restart.
        SkillControl.AddShowDamegeType(TYPE_MONSTER);
        EnterWorld();
        Assert.All(SoundGroups, group => Assert.True(SoundManager.Instance.IsMute(group)));
        Assert.DoesNotContain(TYPE_MONSTER, SkillControl.ShowDamgeTypeList);
        Assert.Equal((false, false, 2), (Stored.openMusic, Stored.openSound, Stored.graphicsQuality));
        Assert.False(OptionInterface.EnablePlayerShadow);
        StrikeWithoutNumbers();

        // Back to the first start's choices, which are stored in their turn.
        PressKeys(Key.O);
        PressKeys(Key.N);
        WaitUntil(() => Shows("已显示怪物的伤害数字"));
        Assert.All(SoundGroups, group => Assert.False(SoundManager.Instance.IsMute(group)));
        Assert.Equal(1, LocalPersistence.Instance().GetInt("monsterDamageShown", -1));
    }

    // The dash strikes a wolf that shows no number, and its button is grey until its cool-down has passed.
    private void StrikeWithoutNumbers()
    {
        PutHero(55f, 66f);
        Beast wolf = Server
            .Get<Monsters>()
            .Spawn(Breed.Wolf with { Speed = 0, Hp = 1000 }, Maps.Village, new(55f, 72f))[0];
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(wolf.Handle).OrNull()?.actor.OrNull()?.IsBodyReady()
            == true
        );
        StepSeconds(0.5f);
        Click(wolf);
        CSUISkillSlot dash = GameObject.Find("Skill2")!.GetComponent<CSUISkillSlot>()!;
        Assert.False(dash.IconImage!._gray);

        PressKeys(Key.Digit2);
        WaitUntil(() => wolf.Hp < 1000);
        StepSeconds(0.3f);
        Assert.True(dash.IconImage._gray);
        Screenshot("restarted");
        // Its key pressed again while it cools down says so once, in the client's words.
        PressKeys(Key.Digit2);
        WaitUntil(() => Shows("技能还在冷却"));
        Assert.False(Shows("技能冷却中"), "The cool-down is told twice.");
        WaitUntil(() => !dash.IconImage._gray, seconds: Corvid.SampleServer.Skill.Dash.CoolDown + 2f);
    }
}
