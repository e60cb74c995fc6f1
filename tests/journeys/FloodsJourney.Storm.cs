using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using GameLogic;

namespace Corvid.Journeys;

// Bursts that no game would send: one creature brought into view and taken out again ten thousand times, under one
// handle and under ten thousand, and one buff given ten thousand times. The world is right again within a few seconds,
// what was said meanwhile is shown, and the buff row stays in its box.
public sealed partial class FloodsJourney
{
    private const int Bursts = 10_000;
    private const long BurstHandles = 0x0005_0000_0000_0000;
    private const int RowBuff = 2;

    partial void AddStormFloods()
    {
        AddFlood("a creature that comes and goes", ComingsAndGoings);
        AddFlood("10,000 buffs", TenThousandBuffs);
        AddFlood("10,000 monsters while frames are slow", SteadyAfterACrowd);
    }

    private void ComingsAndGoings()
    {
        PutHero(35f, 30f);
        StepSeconds(1f);
        Session session = ServerHero.Session;
        var place = new System.Numerics.Vector2(36f, 31f);
        Beast Wolf(long handle) => new(handle, Crowd.Harmless, ServerHero.Map, place) { Position = place };

        // One that stands before the burst and leaves after it, one handle that comes and goes, ten thousand that do,
        // and one that comes last and stays.
        Beast before = Wolf(BurstHandles);
        session.Send(EntityMessages.Appear(before));
        WaitUntil(() => IsKnown(before), seconds: 10f);
        Beast again = Wolf(BurstHandles + 1);
        for (int burst = 0; burst < Bursts; burst++)
        {
            session.Send(EntityMessages.Appear(again));
            session.Send(EntityMessages.Leave(again.Handle));
        }
        for (int burst = 0; burst < Bursts; burst++)
        {
            Beast passing = Wolf(BurstHandles + 2 + burst);
            session.Send(EntityMessages.Appear(passing));
            session.Send(EntityMessages.Leave(passing.Handle));
        }
        session.Send(EntityMessages.Leave(before.Handle));
        Beast last = Wolf(BurstHandles + 2 + Bursts);
        session.Send(EntityMessages.Appear(last));
        const string After = "风暴过后";
        Say(StrangerName, After);

        double sent = Clock.Seconds;
        WaitUntil(() => IsKnown(last) && !IsKnown(before) && Panel.Content.Contains(After), seconds: 10f);
        Console.WriteLine(
            $"{2 * Bursts} creatures that came and went: the world was right again {Clock.Seconds - sent:0.0} s later."
        );
        StepSeconds(1f);
        Assert.False(IsKnown(again));
        Assert.Equal(
            [last.Handle],
            EntityManager.Instance.Entities.Keys.Where(handle =>
                handle >= BurstHandles && handle < BurstHandles + 2 * Bursts + 3
            )
        );
        WaitUntil(() => IsShown(last), seconds: 10f);
        session.Send(EntityMessages.Leave(last.Handle));
        WaitUntil(() => !IsKnown(last), seconds: 10f);

        // Pairs that the client takes one frame at a time are made and removed; the next one is still shown at once.
        for (int pair = 0; pair < 100; pair++)
        {
            Beast passing = Wolf(BurstHandles + 3 + Bursts + pair);
            session.Send(EntityMessages.Appear(passing));
            Step();
            session.Send(EntityMessages.Leave(passing.Handle));
            Step();
        }
        Beast next = Wolf(BurstHandles + 103 + Bursts);
        session.Send(EntityMessages.Appear(next));
        sent = Clock.Seconds;
        WaitUntil(() => IsShown(next), seconds: 10f);
        Console.WriteLine(
            $"After 100 pairs a frame apart, the next creature was shown {Clock.Seconds - sent:0.0} s later."
        );
        Screenshot("after-pairs");
        session.Send(EntityMessages.Leave(next.Handle));
        WaitUntil(() => !IsKnown(next), seconds: 10f);
    }

    /// <summary>
    /// Ten thousand monsters at once, out of the hero's sight. However slow the frames, the client takes in all it keeps,
    /// and its memory is steady from then on.
    /// </summary>
    private void SteadyAfterACrowd()
    {
        PutHero(35f, 30f);
        StepSeconds(2f);
        double before = MemoryInMegabytes();
        Log.Allow("too many entities");
        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, new(70f, 80f), Bursts, radius: 15f);
        var flood = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        double Figures(string when)
        {
            double memory = MemoryInMegabytes();
            Console.WriteLine(
                $"{when}: {memory:0} MB ({GC.GetTotalMemory(false) / 1048576.0:0} MB managed), "
                    + $"{EntityManager.Instance.Entities.Count} entities, "
                    + $"{NetWorkUnit.NetPoolManager.Instance().RecvPacketSize} messages waiting, {frames} frames"
            );
            return memory;
        }
        void RunFor(double seconds)
        {
            while (flood.Elapsed.TotalSeconds < seconds)
            {
                Step();
                frames++;
            }
        }

        Figures("before the crowd");
        // How soon the client has made all it keeps depends on how slow the machine's frames are, so it has that long on
        // both clocks.
        double deadline = Clock.Seconds + 180;
        while (EntityManager.Instance.Entities.Count < EntityManager.MaxEntities)
        {
            Assert.True(
                flood.Elapsed.TotalSeconds < 180 || Clock.Seconds < deadline,
                "The client had not made all it keeps 180 s of game time and of real time after the crowd."
            );
            Step();
            frames++;
        }
        double settled = Figures($"{flood.Elapsed.TotalSeconds:0} s after the crowd came, all it keeps made");
        Assert.InRange(settled - before, 0, 256);
        AssertMemoryBecomesSteady(
            settled,
            () => Figures($"{flood.Elapsed.TotalSeconds:0} s after the crowd came"),
            seconds => RunFor(flood.Elapsed.TotalSeconds + seconds),
            () => "see the figures above"
        );
        Server.Get<Monsters>().Clear();
        WaitUntil(() => Crowd.Count().Known == 0, seconds: 60f);
        StepSeconds(1f);
    }

    private void Disperse()
    {
        Server.Get<Monsters>().Clear();
        WaitUntil(() => Crowd.Count().Known == 0, seconds: 60f);
        StepSeconds(1f);
    }

    private static bool IsShown(Entity entity) =>
        EntityManager.Instance.Entities.TryGetValue(entity.Handle, out Creature? creature)
        && creature.actor.IsAlive()
        && creature.actor.IsBodyReady()
        && creature.IsVisible;

    private void TenThousandBuffs()
    {
        Picture? calm = Screenshot("before-buffs");
        Session session = ServerHero.Session;
        for (int buff = 1; buff <= Bursts; buff++)
            session.Send(EntityMessages.AddBuff(Hero.Handle, buff, RowBuff, effectType: 0));
        WaitUntil(() => Hero.NetBufferInfo?.Count == Bursts, seconds: 30f);
        StepSeconds(1f);

        ActiverBuffMinList row = GameObject.Find("Player/Buffs")!.GetComponent<ActiverBuffMinList>()!;
        int icons = row.Transform.ChildCount - 1;
        Console.WriteLine($"{Bursts} buffs: {icons} icons and '{row.MoreCount.OrNull()?.Content}' in the row.");
        Picture? flooded = Screenshot("ten-thousand-buffs");
        AssertNothingDrawnBelow(row.Transform as RectTransform, calm, flooded);
        Assert.Equal(5, icons);
        Assert.Equal("+9995", row.MoreCount!.Content);

        for (int buff = 1; buff <= Bursts; buff++)
            session.Send(EntityMessages.RemoveBuff(Hero.Handle, buff));
        WaitUntil(() => Hero.NetBufferInfo?.Count == 0, seconds: 30f);
        StepSeconds(1f);
        Assert.Equal(0, row.Transform.ChildCount - 1);
    }

    // Icons that ran on past the row would fill the strip under it, down over the chat and the joystick.
    private static void AssertNothingDrawnBelow(RectTransform? box, Picture? before, Picture? after)
    {
        if (box is null || before is null || after is null)
            return;

        CorvidEngine.Rendering.Camera? camera = box.GetComponentInParent<Canvas>()!.EventCamera;
        Vector2 bottomLeft = RectUtility.WorldToScreenPoint(camera, box.TransformPoint(box.Rect.Min));
        Vector2 bottomRight = RectUtility.WorldToScreenPoint(
            camera,
            box.TransformPoint(new Vector2(box.Rect.XMax, box.Rect.Y))
        );
        int changed = 0,
            looked = 0;
        (int left, int right, int top) = ((int)bottomLeft.X, (int)bottomRight.X, (int)bottomLeft.Y - 2);
        for (int y = 0; y < Math.Min(top, after.Height); y++)
        {
            for (int x = Math.Max(left, 0); x < Math.Min(right, after.Width); x++)
            {
                looked++;
                (Color32 was, Color32 now) = (before[x, y], after[x, y]);
                if (Math.Abs(was.R - now.R) + Math.Abs(was.G - now.G) + Math.Abs(was.B - now.B) > 90)
                    changed++;
            }
        }
        Console.WriteLine(
            $"Below the buff row (x {left} to {right}, y {top} down), {changed} of {looked} pixels changed."
        );
        Assert.InRange(changed, 0, looked / 50);
    }

    private static bool IsKnown(Entity entity) => EntityManager.Instance.Entities.ContainsKey(entity.Handle);
}
