using Corvid.SampleServer;
using CorvidEngine.Inputs;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>
/// The village as a new player meets it: Space is the plain attack whether the hero walks or rides, from near or far.
/// </summary>
public sealed class FieldJourney : SampleJourney
{
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 1000 };

    private readonly List<CastRequest> _casts = [];

    protected override void Play()
    {
        EnterWorld();
        Server.Get<Casts>().Judged += (request, _) => _casts.Add(request);
        SpaceIsThePlainAttack();
    }

    // Space never spends mana: from the saddle or on foot, beside the wolf or a few steps off, the hero closes in and
    // strikes with the combo alone.
    private void SpaceIsThePlainAttack()
    {
        PutHero(74f, 57f);
        Beast wolf = Spawn(Dummy, 74f, 51f);
        int[] combo = [.. Skill.Combo.Select(skill => skill.Id)];
        foreach ((bool mounted, float z) in new[] { (true, 57f), (false, 57f), (true, 53f), (false, 53f) })
        {
            PutHero(74f, z);
            Ride(mounted);
            if (Hero.CurrentTargetHandle != wolf.Handle)
                Click(wolf);
            WaitUntil(() => Hero.CurrentTargetHandle == wolf.Handle && !Hero.IsRunningMainCommand);
            StepSeconds(1f);
            (ulong hp, int casts) = (wolf.Hp, _casts.Count);
            PressKeys(Key.Space);
            WaitUntil(() => wolf.Hp < hp, 5f, $"a blow of Space, mounted {mounted}, from {z}");
            WaitUntil(() => !Hero.IsRunningMainCommand && !Hero.IsWalking);
            Assert.All(_casts.Skip(casts), cast => Assert.Contains(cast.Skill, combo));
            if (mounted && z == 57f)
                Screenshot("space-from-the-saddle");
            Ride(false);
        }
        Server.Get<World>().Remove(wolf);
    }

    private void Ride(bool mounted)
    {
        Scripts.DoString($"require('lua.world.steed').Ride({(mounted ? "true" : "false")})");
        WaitUntil(() => Hero.IsMounting() == mounted && (!mounted || Hero.actor!.mActiveMountActor.IsAlive()));
        StepSeconds(0.3f);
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
