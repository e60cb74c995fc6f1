using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using GameEffects;

namespace Corvid.Journeys;

/// <summary>A player with a real mouse and keyboard and no touch screen logs in and fights from the skill buttons.</summary>
public sealed class RealCastJourney : SampleJourney
{
    private const int ThunderEffect = 1010;

    private readonly List<(int Skill, CastResult Result)> _casts = [];

    protected override bool UsesRealInput => true;

    protected override void Play()
    {
        OpenDisplay();
        LogInByHand();
        Server.Get<Casts>().Judged += (request, result) => _casts.Add((request.Skill, result));

        // Press and release come together, in one frame's events.
        Send($"{PointerTo(ClickablePointOf(GameObject.Find("Skill4")!))} click 1");
        WaitUntil(() => HasCast(Skill.Heal) && SlotOf("Skill4").IsCoolingDown());
        Screenshot("heal");

        // A hand that slips a little before it lets go still clicks.
        WaitUntil(() => Hero.FindUsableSkill(Skill.FrostRing.Id)!.IsUsable() && !Hero.IsRunningMainCommand);
        Vector2 ring = ClickablePointOf(GameObject.Find("Skill1")!);
        Send($"{PointerTo(ring)} mousedown 1");
        Step(3);
        Send($"{PointerTo(ring + new Vector2(4f, -3f))} mouseup 1");
        WaitUntil(() => HasCast(Skill.FrostRing) && SlotOf("Skill1").IsCoolingDown());
        Screenshot("frost-ring");

        // The thunder strikes where the hero stands, while its button counts down.
        WaitUntil(() => Hero.FindUsableSkill(Skill.Thunder.Id)!.IsUsable() && !Hero.IsRunningMainCommand);
        Send($"{PointerTo(ClickablePointOf(GameObject.Find("Skill5")!))} click 1");
        WaitUntil(() => HasCast(Skill.Thunder) && SlotOf("Skill5").IsCoolingDown() && IsPlaying(ThunderEffect));
        Step(4);
        Screenshot("thunder");

        // In a smaller window the pointer still finds the buttons where they are drawn.
        ResizeWindow(1024, 576);
        WaitUntil(() => Hero.FindUsableSkill(Skill.Dash.Id)!.IsUsable() && !Hero.IsRunningMainCommand);
        Send($"{PointerTo(ClickablePointOf(GameObject.Find("Skill2")!))} click 1");
        WaitUntil(() => HasCast(Skill.Dash) && SlotOf("Skill2").IsCoolingDown());
        Screenshot("dash");

        // The attack strikes while its button is held, and stops when it is let go.
        WaitUntil(() => !Hero.IsRunningMainCommand);
        Send($"{PointerTo(ClickablePointOf(GameObject.Find("Attack")!))} mousedown 1");
        WaitUntil(() => HasCast(Skill.Slash));
        Send("mouseup 1");
        WaitUntil(() => !Hero.IsRunningMainCommand);
        Assert.All(_casts, cast => Assert.Equal(CastResult.Accepted, cast.Result));
    }

    private void LogInByHand()
    {
        LaunchSample();
        WaitUntil(() => Shows("请输入角色名") && !Shows("资源版本"));
        InputField name = Assert.IsAssignableFrom<InputField>(GameObject.FindOfType<InputField>());
        Send($"{PointerTo(ClickablePointOf(name.GameObject))} click 1");
        WaitUntil(() => name.IsFocused);
        Send("type hero");
        Send($"{PointerTo(ClickablePointOf(GameObject.Find("Enter")!))} click 1");
        WaitForMap(Maps.Village);
        Assert.Equal(["hero"], Server.Get<Login>().Names.Values);
    }

    private static bool IsPlaying(int effect) =>
        GameObject
            .FindAllOfType<EffectObject>()
            .Exists(each => each is { IsDead: false, ParSysCtrl: not null } && each.mEffectInfo!.id == effect);

    private bool HasCast(Skill skill) => _casts.Exists(cast => cast.Skill == skill.Id);

    private static CSUISkillSlot SlotOf(string button) =>
        Assert.IsType<CSUISkillSlot>(GameObject.Find(button)!.GetComponent<CSUISkillSlot>());
}
