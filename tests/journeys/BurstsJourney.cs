using System.Diagnostics;
using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>
/// Bursts beside those of the floods journey: other players, pets and monsters mixed, that come into view and leave it
/// ten thousand times; ten thousand leaves of creatures that never came; one buff given ten thousand times under one
/// handle. A line said after each burst is shown within seconds, and the next creature with it.
/// </summary>
public sealed class BurstsJourney : SampleJourney
{
    private const int Bursts = 10_000;
    private const long Handles = 0x0006_0000_0000_0000;
    private const int Stranger = 9_002;
    private const int RowBuff = 2;
    private static readonly System.Numerics.Vector2 Place = new(36f, 31f);

    private long _nextHandle = Handles;
    private int _said;

    protected override void Play()
    {
        EnterWorld();
        PutHero(35f, 30f);
        StepSeconds(1f);
        Burst("players", _ => Someone(EntityKind.Player));
        Burst("players, pets and monsters", index => Someone(
                (index % 3) switch
                {
                    0 => EntityKind.Player,
                    1 => EntityKind.Pet,
                    _ => EntityKind.Monster,
                }
            ));
        LeavesOfNone();
        OneBuffOverAndOver();
        TenThousandDifferentBuffs();
        TenThousandShownBuffsComeAndGo();
        TenThousandMonstersInSight();
    }

    private Entity Someone(EntityKind kind)
    {
        long handle = _nextHandle++;
        return kind switch
        {
            EntityKind.Player => new Player(handle, $"过客{handle % 10_000}", ServerHero.Session)
            {
                Position = Place,
                Model = ServerHero.Model,
                Vocation = ServerHero.Vocation,
                ServerId = 1,
            },
            EntityKind.Pet => new Entity(handle, EntityKind.Pet, "小兽")
            {
                Position = Place,
                Id = 1,
                Owner = Handles - 1,
            },
            _ => new Beast(handle, Crowd.Harmless, ServerHero.Map, Place) { Position = Place },
        };
    }

    /// <summary>Ten thousand that each come and go at once, then a line and one that stays.</summary>
    private void Burst(string what, Func<int, Entity> make)
    {
        Session session = ServerHero.Session;
        double before = MemoryInMegabytes();
        for (int index = 0; index < Bursts; index++)
        {
            Entity passing = make(index);
            session.Send(passing.Appear());
            session.Send(EntityMessages.Leave(passing.Handle));
        }
        Beast last = new(_nextHandle++, Crowd.Harmless, ServerHero.Map, Place) { Position = Place };
        session.Send(last.Appear());
        string said = Say();

        var watch = Stopwatch.StartNew();
        double sent = Clock.Seconds;
        WaitUntil(() => Panel.Content.Contains(said), seconds: 120f);
        double heard = Clock.Seconds - sent;
        WaitUntil(() => IsKnown(last), seconds: 120f);
        Console.WriteLine(
            $"{Bursts} {what} that came and went: the line after them was shown {heard:0.0} s later "
                + $"({watch.Elapsed.TotalSeconds:0.0} s on the machine's clock), the creature after them "
                + $"{Clock.Seconds - sent:0.0} s; {MemoryInMegabytes() - before:0} MB more memory."
        );
        Screenshot(what.Replace(", ", "-").Replace(' ', '-'));
        Assert.InRange(heard, 0, 5);
        Assert.DoesNotContain(EntityManager.Instance.Entities.Keys, handle =>
            handle >= Handles && handle < _nextHandle && handle != last.Handle
        );
        session.Send(EntityMessages.Leave(last.Handle));
        WaitUntil(() => !IsKnown(last), seconds: 10f);
    }

    /// <summary>Creatures that were never there leave; nothing else changes, and nothing waits.</summary>
    private void LeavesOfNone()
    {
        Session session = ServerHero.Session;
        int known = EntityManager.Instance.Entities.Count;
        for (int index = 0; index < Bursts; index++)
            session.Send(EntityMessages.Leave(Handles - 1_000_000 - index));
        string said = Say();
        double sent = Clock.Seconds;
        WaitUntil(() => Panel.Content.Contains(said), seconds: 120f);
        Console.WriteLine(
            $"{Bursts} leaves of creatures never seen: the line after them was shown {Clock.Seconds - sent:0.0} s later."
        );
        Assert.InRange(Clock.Seconds - sent, 0, 5);
        Assert.Equal(known, EntityManager.Instance.Entities.Count);
    }

    /// <summary>The same buff, under the same handle, given ten thousand times: it is one buff, and one icon.</summary>
    private void OneBuffOverAndOver()
    {
        Session session = ServerHero.Session;
        for (int time = 0; time < Bursts; time++)
            session.Send(EntityMessages.AddBuff(Hero.Handle, 77, RowBuff, effectType: 0));
        string said = Say();
        double sent = Clock.Seconds;
        WaitUntil(() => Panel.Content.Contains(said), seconds: 120f);
        StepSeconds(1f);
        ActiverBuffMinList row = GameObject.Find("Player/Buffs")!.GetComponent<ActiverBuffMinList>()!;
        int icons = row.Transform.ChildCount - 1;
        Console.WriteLine(
            $"One buff given {Bursts} times: {Hero.NetBufferInfo?.Count} buffs, {icons} icons and "
                + $"'{row.MoreCount.OrNull()?.Content}' in the row; the line after was shown {Clock.Seconds - sent:0.0} s later."
        );
        Screenshot("one-buff-over-and-over");
        Assert.Equal(1, Hero.NetBufferInfo?.Count);
        Assert.Equal(1, icons);
        session.Send(EntityMessages.RemoveBuff(Hero.Handle, 77));
        WaitUntil(() => Hero.NetBufferInfo?.Count == 0, seconds: 30f);
    }

    /// <summary>Ten thousand buffs, each of another kind, most of which the tables do not know: the row keeps to its box.</summary>
    private void TenThousandDifferentBuffs()
    {
        Session session = ServerHero.Session;
        // The client logs each kind that its table lacks.
        Log.Allow("无法找Buffer配置");
        for (int buff = 1; buff <= Bursts; buff++)
            session.Send(EntityMessages.AddBuff(Hero.Handle, 1_000 + buff, buff, effectType: 0));
        WaitUntil(() => Hero.NetBufferInfo?.Count == Bursts, seconds: 60f);
        StepSeconds(1f);
        ActiverBuffMinList row = GameObject.Find("Player/Buffs")!.GetComponent<ActiverBuffMinList>()!;
        int icons = row.Transform.ChildCount - 1;
        Console.WriteLine(
            $"{Bursts} different buffs: {icons} icons and '{row.MoreCount.OrNull()?.Content}' in the row."
        );
        Screenshot("ten-thousand-different-buffs");
        Assert.InRange(icons, 0, 5);
        for (int buff = 1; buff <= Bursts; buff++)
            session.Send(EntityMessages.RemoveBuff(Hero.Handle, 1_000 + buff));
        WaitUntil(() => Hero.NetBufferInfo?.Count == 0, seconds: 60f);
        StepSeconds(1f);
        Assert.Equal(0, row.Transform.ChildCount - 1);
    }

    /// <summary>
    /// Ten thousand buffs that all have an icon, under handles of their own, given and then ended in a burst: the row of
    /// icons stays in its box on every frame, though each that ends lets the next one waiting in.
    /// </summary>
    private void TenThousandShownBuffsComeAndGo()
    {
        Session session = ServerHero.Session;
        const long First = 500_000;
        ActiverBuffMinList row = GameObject.Find("Player/Buffs")!.GetComponent<ActiverBuffMinList>()!;
        RowWatch watch = row.GameObject.AddComponent<RowWatch>();
        watch.Count = row.MoreCount;
        List<double> frames = [];
        var burst = Stopwatch.StartNew();
        double deadline = Clock.Seconds + 240;
        void Frame(string? screenshot = null)
        {
            Assert.True(
                burst.Elapsed.TotalSeconds < 240 || Clock.Seconds < deadline,
                "The buffs took more than four minutes of game time and of real time to come and go."
            );
            var frame = Stopwatch.StartNew();
            if (screenshot is null)
                Step();
            else
                Screenshot(screenshot);
            frames.Add(frame.Elapsed.TotalMilliseconds);
        }

        for (int buff = 0; buff < Bursts; buff++)
            session.Send(EntityMessages.AddBuff(Hero.Handle, First + buff, RowBuff, effectType: 0));
        while (Hero.NetBufferInfo?.Count != Bursts)
            Frame();
        Frame("ten-thousand-shown-buffs");
        Assert.Equal("+9995", row.MoreCount.OrNull()?.Content);
        int addFrames = frames.Count;

        for (int buff = 0; buff < Bursts; buff++)
            session.Send(EntityMessages.RemoveBuff(Hero.Handle, First + buff));
        // Each frame takes in as many of the burst's messages as its time allows; the first few are kept as pictures.
        for (int shot = 1; Hero.NetBufferInfo?.Count != 0; shot++)
            Frame(shot <= 4 ? $"ten-thousand-shown-buffs-ending-{shot}" : null);
        Frame("ten-thousand-shown-buffs-ended");
        List<double> removals = frames[addFrames..];
        removals.Sort();
        Console.WriteLine(
            $"{Bursts} shown buffs given in {addFrames} frames (the longest {frames[..addFrames].Max():0} ms) and ended "
                + $"in {removals.Count} (the longest {removals[^1]:0} ms, the median {removals[removals.Count / 2]:0} ms): "
                + $"at most {watch.Most} icons laid out in a frame, and {watch.Outside} frames with one outside the row."
        );
        EngineObject.Destroy(watch);
        Assert.Equal(0, row.Transform.ChildCount - 1);
        Assert.Equal(0, watch.Outside);
        Assert.InRange(watch.Most, 1, 5);
    }

    /// <summary>
    /// Looks at a row of icons at the end of every frame, as it was laid out and drawn, before what the frame destroyed
    /// is gone: how many icons it held at most, and in how many frames one lay outside its box.
    /// </summary>
    private sealed class RowWatch : Behaviour
    {
        public Text? Count;
        public int Most;
        public int Outside;

        protected override void OnEnable() => StartRoutine(Watch());

        private System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Look();
            }
        }

        private void Look()
        {
            var box = (RectTransform)Transform;
            Span<Vector3> outer = stackalloc Vector3[4];
            Span<Vector3> inner = stackalloc Vector3[4];
            box.GetWorldCorners(outer);
            (float left, float right) = (
                MathF.Min(outer[0].X, outer[2].X) - 0.5f,
                MathF.Max(outer[0].X, outer[2].X) + 0.5f
            );
            (float low, float high) = (
                MathF.Min(outer[0].Y, outer[2].Y) - 0.5f,
                MathF.Max(outer[0].Y, outer[2].Y) + 0.5f
            );
            int icons = 0;
            bool outside = false;
            foreach (Transform child in box.Children)
            {
                if (!child.GameObject.ActiveSelf || child == Count.OrNull()?.Transform)
                    continue;
                icons++;
                ((RectTransform)child).GetWorldCorners(inner);
                foreach (Vector3 corner in inner)
                    outside |= corner.X < left || corner.X > right || corner.Y < low || corner.Y > high;
            }
            Most = Math.Max(Most, icons);
            Outside += outside ? 1 : 0;
        }
    }

    /// <summary>Ten thousand monsters at once around the hero, in sight: memory is steady once the client has made all it keeps.</summary>
    private void TenThousandMonstersInSight()
    {
        double before = MemoryInMegabytes();
        Log.Allow("too many entities");
        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, new(38f, 33f), Bursts, radius: 15f);
        var flood = Stopwatch.StartNew();
        List<string> figures = [];
        double Figure()
        {
            double memory = MemoryInMegabytes();
            Crowd crowd = Crowd.Count();
            figures.Add(
                $"{flood.Elapsed.TotalSeconds:0} s: {memory:0} MB, {crowd.Known} known, {crowd.Shown} shown, {crowd.Bodies} bodies, {crowd.Plates} plates, {crowd.Posed} posed"
            );
            return memory;
        }
        void RunUntil(double seconds)
        {
            while (flood.Elapsed.TotalSeconds < seconds)
                Step();
        }

        RunUntil(10);
        Figure();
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
        }
        double settled = Figure();
        Screenshot("ten-thousand-monsters-in-sight");
        string Told() => $"10,000 monsters in sight, from {before:0} MB: {string.Join("; ", figures)}.";
        AssertMemoryBecomesSteady(settled, Figure, seconds => RunUntil(flood.Elapsed.TotalSeconds + seconds), Told);
        Console.WriteLine(Told());
        Server.Get<Monsters>().Clear();
        WaitUntil(() => Crowd.Count().Known == 0, seconds: 60f);
    }

    private static LinkImageText Panel => GameObject.Find("Chat/Lines")!.GetComponent<LinkImageText>()!;

    private static bool IsKnown(Entity entity) => EntityManager.Instance.Entities.ContainsKey(entity.Handle);

    /// <summary>A stranger says a line of its own in the world channel.</summary>
    private string Say()
    {
        string text = $"风暴之后第{++_said}句";
        SayInTheWorld(Stranger, text);
        return text;
    }
}
