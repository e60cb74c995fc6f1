using Corvid.SampleServer;
using CorvidEngine.Inputs;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>The hero fights from the saddle.</summary>
public sealed class SteedJourney : SampleJourney
{
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 1000 };

    private readonly List<(CastRequest Request, CastResult Result)> _casts = [];

    protected override void Play()
    {
        EnterWorld();
        Server.Get<Casts>().Judged += (request, result) => _casts.Add((request, result));
        Stuck();
        FightMounted();
    }

    private void Stuck()
    {
        var log = new System.Text.StringBuilder();
        foreach (bool mounted in new[] { false, true })
        {
            Scripts.DoString($"require('lua.core.net').Send(255, 6, {(mounted ? 1 : 0)})");
            WaitUntil(() => Hero.IsMounting() == mounted);
            foreach ((Key key, float x, float z) in new[] { (Key.W, 74f, 57f), (Key.D, 74f, 57f), (Key.A, 74f, 57f), (Key.S, 74f, 57f), (Key.W, 73f, 57.5f), (Key.W, 75f, 58f), (Key.W, 74.5f, 59f)  })
            {
                PutHero(x, z);
                HoldKeys(1.5f, key);
                StepSeconds(0.3f);
                log.Append($"mounted {mounted} {key} from {x},{z}: {HeroPlace}\n");
            }
            PutHero(74f, 50f);
            PressKeys(Key.Digit1);
            StepSeconds(0.5f);
            HoldKeys(1.5f, Key.S);
            StepSeconds(0.3f);
            log.Append($"mounted {mounted} after skill, S from 74,50: {HeroPlace} cmd {Hero.RunningSkillCommand?.GetType().Name}\n");
            PutHero(74f, 57f);
            PressKeys(Key.Space);
            StepSeconds(0.5f);
            ClickGround(78f, 66f);
            StepSeconds(3f);
            log.Append($"mounted {mounted} click to 78,66: {HeroPlace}\n");
            Screenshot($"gate-{mounted}");
        }
        Assert.Fail(log.ToString());
    }

    private void FightMounted()
    {
        PutHero(55f, 66f);
        Beast wolf = Spawn(Dummy, 55f, 69f);
        Scripts.DoString("require('lua.core.net').Send(255, 6, 1)");
        WaitUntil(() => Hero.IsMounting() && Hero.actor!.mActiveMountActor.IsAlive());
        StepSeconds(0.5f);
        Click(wolf);
        var log = new System.Text.StringBuilder();
        foreach (Key key in new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Space, Key.H })
        {
            int mana = ServerHero.Mana;
            int before = _casts.Count;
            PressKeys(key);
            StepSeconds(2.5f);
            log.Append($"{key}: casts {string.Join(",", _casts.Skip(before).Select(c => $"{c.Request.Skill}/{c.Result}"))} mana {mana}->{ServerHero.Mana} wolf {wolf.Hp} mounted {Hero.IsMounting()} cmd {Hero.RunningSkillCommand?.GetType().Name}\n");
        }
        Screenshot("mounted-cast");
        Assert.Fail(log.ToString());
    }

    private Beast Spawn(Breed breed, float x, float z)
    {
        Beast monster = Server.Get<Monsters>().Spawn(breed, Maps.Village, new(x, z))[0];
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(monster.Handle).OrNull()?.actor.OrNull()?.IsBodyReady()
            == true
        );
        StepSeconds(0.5f);
        return monster;
    }
}
