/*
 * Decides whether a player's cast is allowed and carries out its effects. Start subscribes to new
 * players and to the cast message; Handle then judges each request, answers it, and either begins
 * a charge or calls Land. Land filters the claimed targets and puts the blows on the server's
 * agenda, so damage falls in a later part of the stepping, through Vitals. Cooldowns and a running
 * charge are kept per session in Caster.
 */
using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>Judges the players' casts. The client says whom it has hit, and the server checks that they were in range.</summary>
public sealed class Casts : Feature
{
    // The two sides never quite agree on places and times.
    private const float RangeSlack = 2f;
    private const float TimeSlack = 0.4f;

    private const int RegenerationBuff = 2;
    private const int RegenerationSeconds = 8;
    private const int RegenerationPerSecond = 15;

    /// <summary>A request has been answered.</summary>
    public event Action<CastRequest, CastResult>? Judged;

    private World World => Server.Get<World>();
    private Vitals Vitals => Server.Get<Vitals>();

    public override void Start()
    {
        Server.Get<Players>().Created += player => player.Session.Send(SkillMessages.List(Skill.OfPlayers));
        Server.Get<Players>().On(5, 2, (player, reader) => Handle(player, CastRequest.Read(reader)));
    }

    /// <summary>
    /// Measured to the monster's edge: Slash on a wolf reaches 2.8 + 0.5 + 2 = 5.3 m.
    /// </summary>
    private static bool Reaches(Vector2 from, Skill skill, Beast monster) =>
        Vector2.Distance(from, monster.Position) <= skill.Range + monster.Breed.Radius + RangeSlack;

    // A charged skill is asked for twice: it is paid for when the charge begins, and lands when that is let go.
    private void Handle(Player player, CastRequest request)
    {
        Skill? skill = Array.Find(Skill.OfPlayers, each => each.Id == request.Skill);
        Caster caster = player.Session.State<Caster>();
        // ChargedAt is when the charge is full, so Fireball, with 1 s of charge, can be let go
        // from 0.5 to 1.5 s after it began. Outside that window the request is judged as a new
        // cast.
        bool isRelease =
            skill is not null
            && caster.Charging == skill
            && Math.Abs(Server.Now - caster.ChargedAt) <= skill.Charge / 2;
        // Cleared by any request, so casting something else, or a failed release, ends the charge.
        caster.Charging = null;

        // A release skips mana and cooldown, which were paid at the start, and checks the target
        // instead.
        CastResult result =
            skill is null || player.IsDead ? CastResult.CannotUse
            : isRelease ? CheckTarget(player, skill, request)
            : CheckCost(player, caster, skill, request);
        player.Session.Send(SkillMessages.Answer(request.Skill, result));
        Judged?.Invoke(request, result);
        if (skill is null || result != CastResult.Accepted)
            return;

        player.Facing = request.Facing;
        if (!isRelease)
        {
            // FrostRing, at 5 s, is ready again here after 4.6 s, so a client slightly ahead is
            // not refused.
            caster.ReadyAt[skill] = Server.Now + skill.CoolDown - TimeSlack;
            player.AddMana(-skill.Mana);
        }

        if (skill.Charge == 0f || isRelease)
        {
            Land(player, skill, request);
            return;
        }
        (caster.Charging, caster.ChargedAt) = (skill, Server.Now + skill.Charge);
        World.TellOthers(player, SkillMessages.Charge(player, skill));
    }

    /// <summary>
    /// The first failing check decides the answer. A zero MoveTo means no movement; Dash may go up
    /// to 7 + 2 = 9 m.
    /// </summary>
    private CastResult CheckCost(Player player, Caster caster, Skill skill, CastRequest request) =>
        Server.Now < caster.ReadyAt.GetValueOrDefault(skill) ? CastResult.CoolingDown
        : player.Mana < skill.Mana ? CastResult.CannotUse
        : request.MoveTo != default && Vector2.Distance(player.Position, request.MoveTo) > skill.Travel + RangeSlack
            ? CastResult.TooFar
        : CastResult.Accepted;

    private CastResult CheckTarget(Player player, Skill skill, CastRequest request) =>
        FindMonster(player, request.Target) is not { } target ? CastResult.NoTarget
        : Reaches(player.Position, skill, target) ? CastResult.Accepted
        : CastResult.TooFar;

    /// <summary>
    /// Handles come from the client, so one that is unknown, dead, on another map or not a monster
    /// gives null.
    /// </summary>
    private Beast? FindMonster(Player player, long handle) =>
        World.Find(handle) is Beast { IsDead: false } monster && monster.Map == player.Map ? monster : null;

    private void Land(Player player, Skill skill, CastRequest request)
    {
        // The position changes before the hits are checked, so a Dash measures its range from
        // where it ends.
        Vector2 moveTo = skill.Travel > 0f ? request.MoveTo : default;
        (player.Position, player.Goal) = (moveTo == default ? player.Position : moveTo, null);
        long[] claimed =
            skill.Damage == 0 ? []
            : skill.FlightSpeed > 0f ? [request.Target]
            : request.Hits;
        // Distinct keeps a handle that was sent twice from being struck twice.
        Entity[] hits =
        [
            .. claimed
                .Distinct()
                .Select(handle => FindMonster(player, handle))
                .OfType<Beast>()
                .Where(monster => Reaches(player.Position, skill, monster)),
        ];

        player.Session.Send(SkillMessages.OwnResult(player, skill, hits));
        World.TellOthers(player, SkillMessages.Cast(player, skill, moveTo));
        World.TellOthers(player, SkillMessages.Result(player, skill, hits));
        foreach (Entity hit in hits)
        {
            // Fireball at 8 m strikes after 0.1 + 8 / 16 = 0.6 s. Range is not checked again here
            // when the blow falls.
            float flight = skill.FlightSpeed > 0f ? player.DistanceTo(hit) / skill.FlightSpeed : 0f;
            Server.After(skill.Delay + flight, () => Vitals.Strike(player, hit, skill.Damage));
        }

        if (skill.Healing > 0)
            Heal(player, skill.Healing);
    }

    private void Heal(Player player, int amount)
    {
        Vitals.Heal(player, amount);
        long buff = World.NewHandle();
        World.Tell(
            player,
            EntityMessages.AddBuff(player.Handle, buff, RegenerationBuff, effectType: 0, RegenerationSeconds * 1000)
        );
        // Eight ticks of 15 add 120 to the 120 healed at once, 240 in all before any cap.
        for (int second = 1; second <= RegenerationSeconds; second++)
            Server.After(second, () => Vitals.Heal(player, RegenerationPerSecond));

        // By then the player may be between two maps.
        Server.After(RegenerationSeconds, () =>
        {
            player.Session.Send(EntityMessages.RemoveBuff(player.Handle, buff));
            World.TellOthers(player, EntityMessages.RemoveBuff(player.Handle, buff));
        });
    }

    private sealed class Caster
    {
        /// <summary>
        /// The server time from which a skill may be cast again. A skill not yet cast has no entry
        /// and reads as 0, so it is ready.
        /// </summary>
        public Dictionary<Skill, double> ReadyAt { get; } = [];
        public Skill? Charging { get; set; }
        public double ChargedAt { get; set; }
    }
}
