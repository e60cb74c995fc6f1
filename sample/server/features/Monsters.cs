/*
 * Runs the monsters from spawning to death and return. Tick lets each living one think at
 * intervals; a thought drops or picks a foe, then hunts it or strolls. Hunting ends in Cast, whose
 * blow falls later in Land and goes to Vitals. The Struck event of Vitals comes back to OnStruck,
 * which sets the foe, and on death takes the monster off the living list and schedules its return.
 * That list decides who thinks and which spots round a foe are taken.
 */
using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>Stocks the meadows, and thinks for the monsters: they stroll, chase, cast, give up, die and return.</summary>
public sealed class Monsters : Feature
{
    /// <summary>
    /// Counted from the death, not from the corpse's removal a second later.
    /// </summary>
    public const double ReturnSeconds = 15;

    private const double ThoughtSeconds = 0.3;
    private const double CorpseSeconds = 1;
    private const float NoticeRange = 5.5f;
    private const float StrollRange = 2.5f;

    // The server knows of no obstacles, so a monster stays on the open ground near its home.
    private const float Leash = 13f;

    private const float Room = 1.3f;

    /// <summary>
    /// Radians off the straight approach, in order of preference: ahead, about 52 and 103 degrees
    /// to either side, then behind the foe.
    /// </summary>
    private static readonly float[] SideTurns = [0f, 0.9f, -0.9f, 1.8f, -1.8f, MathF.PI];

    private readonly List<Beast> _living = [];
    private readonly Random _dice = new(1);

    public IReadOnlyList<Beast> Living => _living;

    private World World => Server.Get<World>();

    public override void Start()
    {
        Server.Get<Vitals>().Struck += OnStruck;
        // The west pasture is the first fight of a new hero; the east one asks for a stronger hero.
        Spawn(Breed.Cub, Maps.Village, new(30, 84), count: 4, radius: 7f);
        Spawn(Breed.Wolf, Maps.Village, new(78, 82), count: 6, radius: 7f);
        Spawn(Breed.Wolf, Maps.Highland, new(66, 30), count: 6, radius: 7f);
        Spawn(Breed.Wolf, Maps.Highland, new(34, 80), count: 6, radius: 7f);
        Spawn(Breed.Golem, Maps.Highland, new(86, 88));
    }

    public override void Tick(float elapsed)
    {
        foreach (Beast monster in _living)
        {
            if (Server.Now < monster.NextThought)
                continue;
            // Set before thinking, because a Cast within the thought replaces it with the skill's
            // longer or shorter cool-down.
            monster.NextThought = Server.Now + ThoughtSeconds;
            Think(monster);
        }
    }

    /// <summary>
    /// Spreads monsters evenly over a circle, the first at its middle. Each returns to its own spot after death, unless
    /// its breed stays down.
    /// </summary>
    public Beast[] Spawn(Breed breed, int map, Vector2 middle, int count = 1, float radius = 0f)
    {
        // The square root keeps the density even: 4 monsters in a radius of 7 stand 0, 3.5, 4.95
        // and 6.06 from the middle. Without the cast to float, the division would give 0 for each.
        const float GoldenAngle = 2.39996f;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                    SpawnAt(
                        breed,
                        map,
                        middle + Heading(index * GoldenAngle) * radius * MathF.Sqrt((float)index / count)
                    )
                ),
        ];
    }

    /// <summary>Takes every living monster out of the world for good; those that died still return.</summary>
    public void Clear()
    {
        foreach (Beast monster in _living)
            World.Remove(monster);
        _living.Clear();
    }

    /// <summary>Has a monster use a skill on anyone, now.</summary>
    public void Cast(Beast monster, Skill skill, Entity target)
    {
        if (monster.Goal is not null)
            World.Halt(monster);
        monster.Face(target.Position);
        monster.NextThought = Server.Now + skill.CoolDown;
        World.Tell(monster, SkillMessages.Cast(monster, skill));
        World.Tell(monster, SkillMessages.ActionStart(monster, skill));
        Server.After(skill.Delay, () => Land(monster, skill, target));
    }

    /// <summary>
    /// Zero points along +Y, so the inverse is Atan2(X, Y), as SpotBy has it.
    /// </summary>
    private static Vector2 Heading(float radians) => new(MathF.Sin(radians), MathF.Cos(radians));

    private Beast SpawnAt(Breed breed, int map, Vector2 home)
    {
        // The first thought comes 1 to 2 seconds after spawning, at random, so that a group does
        // not act in step.
        var monster = new Beast(World.NewHandle(), breed, map, home)
        {
            Facing = _dice.Next(360),
            NextThought = Server.Now + 1 + _dice.NextDouble(),
        };
        _living.Add(monster);
        return World.Add(monster);
    }

    private void Think(Beast monster)
    {
        // A lost foe costs the player his progress: the monster is healed in full and sent home.
        // The same thought may still find another foe.
        if (monster.Foe is { } lost && !MayHunt(monster, lost))
        {
            monster.Foe = null;
            World.SetHp(monster, (long)monster.MaxHp);
            Walk(monster, monster.Home);
        }

        monster.Foe ??= World.Players.FirstOrDefault(player =>
            MayHunt(monster, player) && monster.DistanceTo(player) < NoticeRange
        );
        if (monster.Foe is { } foe)
            Hunt(monster, foe);
        else if (monster.Goal is null && Server.Now >= monster.NextStroll)
        {
            monster.NextStroll = Server.Now + _dice.Next(4, 10);
            Walk(monster, monster.Home + Heading(_dice.NextSingle() * MathF.Tau) * StrollRange);
        }
    }

    private void Walk(Beast monster, Vector2 goal)
    {
        if (monster.Speed > 0)
            World.Walk(monster, goal);
    }

    /// <summary>
    /// The leash is measured from the monster's home to the player, not to the monster. A player
    /// who is still loading a map is not held by the world, and so is no prey.
    /// </summary>
    private bool MayHunt(Beast monster, Player player) =>
        !player.IsDead
        && player.Map == monster.Map
        && World.Holds(player)
        && Vector2.Distance(player.Position, monster.Home) < Leash;

    private void Hunt(Beast monster, Player foe)
    {
        // Skills take turns, and the count moves on only with a cast, so the chase aims for the
        // range of the skill that comes next.
        Skill skill = monster.Breed.Skills[monster.Casts % monster.Breed.Skills.Length];
        if (monster.Goal is null && monster.DistanceTo(foe) <= skill.Range)
        {
            monster.Casts++;
            // A goal still within range of the foe is kept; otherwise a new one is set at 85% of
            // the range, which leaves some slack if the foe moves.
            Cast(monster, skill, foe);
        }
        else if (monster.Goal is not { } goal || Vector2.Distance(goal, foe.Position) > skill.Range)
            Walk(monster, SpotBy(foe, monster, skill.Range * 0.85f));
    }

    // The nearest side of the foe that no other monster has taken, so that a pack stands round it.
    private Vector2 SpotBy(Player foe, Beast monster, float distance)
    {
        Vector2 away = monster.Position - foe.Position;
        Vector2[] spots =
        [
            .. SideTurns.Select(turn => foe.Position + Heading(MathF.Atan2(away.X, away.Y) + turn) * distance),
        ];
        // A spot is taken if another hunter of this foe stands there or is heading there. When all
        // six are taken, the straight approach is used anyway.
        return spots.FirstOrDefault(
            spot =>
                !_living.Exists(other =>
                    other != monster && other.Foe == foe && Vector2.Distance(other.Goal ?? other.Position, spot) < Room
                ),
            spots[0]
        );
    }

    private void Land(Beast monster, Skill skill, Entity target)
    {
        if (monster.IsDead)
            return;

        // An area skill picks its victims now, so a player who left the range during the delay is
        // spared; a single target is struck wherever it went.
        Entity[] hits = skill.IsArea
            ?
            [
                .. World.Players.Where(player =>
                    player.Map == monster.Map && !player.IsDead && monster.DistanceTo(player) <= skill.Range
                ),
            ]
            : [target];
        World.Tell(monster, SkillMessages.Result(monster, skill, hits));
        foreach (Entity hit in hits)
            Server.Get<Vitals>().Strike(monster, hit, skill.Damage);
    }

    private void OnStruck(Entity victim, Entity attacker)
    {
        if (victim is not Beast monster)
            return;

        // Being struck sets a foe even beyond the notice range, but does not replace one. A pet is
        // no Player, so its bite leaves the foe unset.
        monster.Foe ??= attacker as Player;
        if (!monster.IsDead)
            return;

        // It stops thinking at once, while the body stays in the world until the corpse time is
        // over.
        _living.Remove(monster);
        Server.After(CorpseSeconds, () => World.Remove(monster));
        if (monster.Breed.Returns)
            Server.After(ReturnSeconds, () => SpawnAt(monster.Breed, monster.Map, monster.Home));
    }
}
