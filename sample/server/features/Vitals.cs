/*
 * Strikes and heals both go through Change, which shows the amount and then has World store the
 * clamped result. A strike also puts off the victim's recovery, marks the players involved as in
 * battle and raises Struck. From Start on, Recover runs each second, ending battles whose time is
 * up and refilling the living. The times it compares lie in each player's session, as Rest and
 * Battle.
 */
namespace Corvid.SampleServer;

/// <summary>Wounds, healing and death, and the players' slow recovery and revival.</summary>
public sealed class Vitals : Feature
{
    private const double CriticalChance = 0.2;
    private const double RestSeconds = 6;
    private const int HpPerSecond = 15;
    private const int ManaPerSecond = 4;
    private const double BattleSeconds = 6;
    private const ulong InBattle = 1 << 5;

    private readonly Random _dice = new(1);

    /// <summary>A blow has landed: the victim, who may now be dead, and the attacker.</summary>
    public event Action<Entity, Entity>? Struck;

    private World World => Server.Get<World>();

    public override void Start()
    {
        Server.Get<Players>().On(255, 4, (player, _) => Revive(player));
        Server.After(1, Recover);
    }

    /// <summary>Does nothing to one who has died or gone since the blow was aimed.</summary>
    public void Strike(Entity attacker, Entity victim, int damage)
    {
        if (victim.IsDead || !World.Holds(victim) || victim.Map != attacker.Map)
            return;

        bool isCritical = attacker is Player && _dice.NextDouble() < CriticalChance;
        // The factor runs from 0.9 to just under 1.1 and the cast drops the fraction, so 50
        // becomes 45 to 54, or 90 to 109 when critical.
        damage = (int)(damage * (0.9 + _dice.NextDouble() * 0.2) * (isCritical ? 2 : 1));
        Change(attacker, victim, -damage, isCritical);
        (victim as Player)?.Session.State<Rest>().From = Server.Now + RestSeconds;
        // A blow by an entity that is not a player engages its owner instead, if that is a player
        // in the world.
        Engage(attacker as Player ?? World.Find(attacker.Owner) as Player);
        Engage(victim as Player);
        if (victim.IsDead)
        {
            // Otherwise World.Tick would keep walking the dead to its goal.
            victim.Goal = null;
            World.Tell(victim, EntityMessages.Died(victim, attacker));
        }
        // Raised last, so that handlers see the outcome: Steeds tests IsDead here.
        Struck?.Invoke(victim, attacker);
    }

    public void Heal(Entity entity, int amount)
    {
        if (!entity.IsDead && World.Holds(entity))
            Change(entity, entity, amount, isCritical: false);
    }

    private void Change(Entity source, Entity target, int amount, bool isCritical)
    {
        World.Tell(target, SkillMessages.HpChange(source, target, amount, isCritical));
        // Signed arithmetic lets the sum fall below zero before SetHp clamps it: 30 less 50 is
        // stored as 0, though -50 was shown.
        World.SetHp(target, (long)target.Hp + amount);
    }

    private void Revive(Player player)
    {
        if (!player.IsDead)
            return;
        World.SetHp(player, (long)player.MaxHp);
        player.AddMana(Player.FullMana);
        // The player is passed as self so that its own position does not block a spot.
        World.Put(player, World.Spot(player.Map, Maps.HomeOf(player.Map), player));
    }

    // A player who strikes or is struck is in battle until some seconds have passed without either; pets go by it.
    private void Engage(Player? player)
    {
        if (player is null)
            return;
        Battle battle = player.Session.State<Battle>();
        battle.Until = Server.Now + BattleSeconds;
        // Later blows only extend the time; the client hears of the change once.
        if (!battle.IsOn)
            player.Session.Send(EntityMessages.OwnChange(Stat.State, InBattle));
        battle.IsOn = true;
    }

    private void Recover()
    {
        Server.After(1, Recover);
        foreach (Player player in World.Players)
        {
            Battle battle = player.Session.State<Battle>();
            if (battle.IsOn && (Server.Now >= battle.Until || player.IsDead))
            {
                battle.IsOn = false;
                player.Session.Send(EntityMessages.OwnChange(Stat.State, 0));
            }
        }
        // Skipping the dead keeps recovery from reviving them.
        foreach (Player player in World.Players.Where(player => !player.IsDead))
        {
            if (player.Mana < Player.FullMana)
                player.AddMana(ManaPerSecond);
            if (player.Hp < player.MaxHp && Server.Now >= player.Session.State<Rest>().From)
                World.SetHp(player, (long)player.Hp + HpPerSecond);
        }
    }

    private sealed class Rest
    {
        /// <summary>
        /// Starts at 0, so a player not yet struck recovers without waiting.
        /// </summary>
        public double From { get; set; }
    }

    private sealed class Battle
    {
        public bool IsOn { get; set; }
        public double Until { get; set; }
    }
}
