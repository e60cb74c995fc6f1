/*
 * Plays spells, warning shapes and music on a bare stage, and judges them by live effect objects,
 * positions, screenshot pixels and the mixer's loudness. Play starts the client, waits for shaders
 * and ballistics, builds the stage and then runs the scenes in a fixed order. They share the two
 * creatures and the lookup, so each scene depends on where the one before left the wolf. Scenes
 * with effects end with the effect count at zero, which keeps leftovers out of the next one's
 * searches and counts.
 */
using ActorSystem;
using ConfigData;
using CorvidEngine.Audio;
using CorvidEngine.Rendering;
using CustomShaders;
using Framework;
using GameCore;
using GameEffects;
using GameLogic;
using GameState.Effect;

namespace Corvid.Journeys;

/// <summary>The sample's spells between a hero and a wolf, its warning shapes, and a change of music.</summary>
public sealed partial class EffectsJourney : Journey
{
    /// <summary>
    /// Each is at once the body to load, the number given to OnCreate and the key in the lookup, so
    /// the two must differ.
    /// </summary>
    private const int Hero = 1,
        Wolf = 101;
    private const int Fireball = 9001,
        Lightning = 9002,
        FrostNova = 9003;
    private const int FootDust = 10,
        Cast = 1001,
        Missile = 1002,
        FireHit = 1003,
        Aura = 1005,
        Beam = 1006,
        Heal = 1007,
        Glow = 1008,
        Frost = 1009,
        EnemyRing = 1011;
    private const int VillageMusic = 1,
        HighlandMusic = 2;

    private EntityLookup _world = null!;
    private Creature _hero = null!;
    private Creature _wolf = null!;

    private static GameEffectMgr Effects => GameEffectMgr.Instance;

    protected override void Play()
    {
        Launch(TestContent.Fixture(Folder, ("builtin.ab/Main.scene.json", "{}")).InstalledFolder);
        ClientRig.Start(TestContent.Sample());
        ClientRig.LoadBodyTables();
        ShaderManager.Instance().LoadShader("shader.ab", 2);
        BuildStage();
        WaitUntil(() => ShaderLoader.isLoaded);
        WaitUntil(() => EffectBallisticsManager.IsLoadedFinish);

        HitRunningTarget();
        ShowSpells();
        FillWarnings();
        WearBuffs();
        DissolveAndReturn();
        CastTenTimes();
        ChangeMusic();
    }

    /// <summary>
    /// Gives null for an effect that is dead or has no ParSysCtrl yet, which lets Preload use it to
    /// tell when an effect is ready.
    /// </summary>
    private static EffectObject? Find(int id) =>
        GameObject
            .FindAllOfType<EffectObject>()
            .Find(effect => effect is { IsDead: false, ParSysCtrl: not null } && effect.mEffectInfo!.id == id);

    /// <summary>
    /// The point has to be in the main camera's view, as its screen position is used directly as
    /// the pixel's index.
    /// </summary>
    private static Color32 At(Picture picture, Vector3 point)
    {
        Vector3 pixel = Camera.Main!.WorldToScreenPoint(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    private void BuildStage()
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, -25f, 0f);
        sun.AddComponent<Light>().Intensity = 0.7f;

        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // From 7 up and pitched down by 30°, the view's centre meets the ground 7 / tan 30°, about
        // 12.1, ahead of the camera: near z = 2.1, between the creatures and a little behind them.
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 7f, -10f), Quaternion.Euler(30f, 0f, 0f));
        camera.FieldOfView = 40f;
        Primitives
            .Create(PrimitiveType.Plane, new Material("Corvid/Lit") { Color = new Color(0.3f, 0.45f, 0.24f) })
            .Transform.LocalScale = Vector3.One * 10f;

        _world = new GameObject("World").AddComponent<EntityLookup>();
        _hero = Spawn(Hero, eEntityType.TYPE_MAIN_PLAYER, x: -4f);
        _wolf = Spawn(Wolf, eEntityType.TYPE_MONSTER, x: 4f);
    }

    /// <summary>
    /// Returns only once the body is ready, so callers may reach for its renderers at once.
    /// </summary>
    private Creature Spawn(int body, eEntityType type, float x)
    {
        var holder = new GameObject($"Creature {body}");
        holder.Transform.Position = Vector3.Right * x;
        var actor = holder.AddComponent<Actor>();
        var creature = holder.AddComponent<Creature>();
        creature.OnCreate(body, (int)type);
        creature.EntityType = type;
        creature.InitActor(actor);
        creature.InitCharacterController();
        // The creature on the left looks along +X and the one on the right along -X, so the pair
        // at -4 and 4 face each other.
        creature.Dir = creature.TargetDir = x < 0f ? 90f : 270f;
        creature.mHitMassCenter = Vector3.Up * 0.9f;
        actor.LoadMainAsset(body, queueLoad: false);
        _world.AddEntity(body, creature);
        WaitUntil(actor.IsBodyReady);
        return creature;
    }

    private void Use(int skill) =>
        SkillEffectCreator.PlaySkillActionEffectWithHitEffect(_hero, skill, skill, -1f, -1f, [_wolf.Handle], _world);

    private void WaitForQuiet() => WaitUntil(() => Effects.EffectObjectCount == 0);

    /// <summary>
    /// Plays each effect 50 units under the ground, out of sight, until all have loaded, then stops
    /// them. Scenes can then count on an effect being there as soon as it is played, as
    /// HitRunningTarget does with the missile.
    /// </summary>
    private void Preload(params int[] ids)
    {
        Array.ForEach(ids, id => EffectInterface.PlayEffect_World(id, Vector3.Down * 50f, Vector3.Zero));
        WaitUntil(() => ids.All(id => Find(id) is not null));
        EffectInterface.StopAllEffect();
    }

    /// <summary>
    /// Fires at a wolf that keeps running, to show that the missile follows its target and does not
    /// fly to the place first aimed at.
    /// </summary>
    private void HitRunningTarget()
    {
        Preload(FootDust, Cast, Missile, FireHit);
        EffectInterface.PlayEffect_Creature_Position(_hero, Cast, 0, pooled: true);
        StepSeconds(0.4f);
        int dust = EffectInterface.PlayEffect_Creature_Follow(_wolf, FootDust, 0, pooled: true);
        Use(Fireball);
        Transform missile = Find(Missile)!.Transform;
        float highest = 0f;
        for (int frame = 0; Find(FireHit) is null; frame++)
        {
            Assert.True(frame < 60, "The missile hits within two seconds.");
            _wolf.Transform.Position += Vector3.Forward * (3f * FrameTime);
            highest = MathF.Max(highest, missile.Position.Y);
            // The screenshot takes the place of this frame's step.
            if (frame == 11)
                Screenshot("missile");
            else
                Step();
        }

        Assert.True(highest > 2f, "The missile flies in an arc.");
        // At 3 units a second this takes over half a second of running. A hit at the starting
        // place would then be 1.5 off, well outside the 0.5 allowed next.
        Assert.True(_wolf.Transform.Position.Z > 1.5f, "The wolf has left the place that was aimed at.");
        Near.Equal(_wolf.GetHitMassCenter(), Find(FireHit)!.Transform.Position, 0.5f);
        Step(4);
        // Looks at twenty points across the wolf, from 0.5 left of its centre to 0.45 right, and
        // is content with one flame-coloured pixel, since flames flicker and leave gaps.
        if (Screenshot("hit") is { } hit)
            Assert.True(
                Enumerable
                    .Range(-10, 20)
                    .Any(step =>
                        At(hit, _wolf.GetHitMassCenter() + Vector3.Right * (step * 0.05f)) is { R: > 220, B: < 130 }
                    ),
                "The wolf is in flames."
            );
        // The dust follows the wolf and counts as an effect, so it is put to sleep by its number
        // before the wait for none.
        EffectInterface.SleepEffect(dust);
        WaitForQuiet();
    }

    private void ShowSpells()
    {
        Preload(Aura, Beam, Heal, Glow, Frost, EnemyRing);
        EffectInterface.PlayEffect_Creature_Transform(_hero, Aura, 0, pooled: true, null, positionOnly: false);
        EffectInterface.PlayEffect_Creature_Follow(_wolf, EnemyRing, 0, pooled: false);
        StepSeconds(0.8f);
        EffectInterface.PlayEffect_WorldXZ(Heal, 2.5f, -2.5f, Vector3.Zero);
        EffectInterface.PlayEffect_WorldXZ(Glow, -1f, 4f, Vector3.Zero);
        Use(Lightning);
        StepSeconds(0.5f);
        LineRenderer bolt = GameObject.Find("Bolt")!.GetComponent<LineRenderer>()!;
        // The bolt's line runs from the target back to the caster: its first point is on the wolf
        // and its last on the hero.
        Near.Equal(_wolf.GetHitMassCenter(), bolt.GetPosition(0));
        Near.Equal(_hero.GetHitMassCenter(), bolt.GetPosition(bolt.PositionCount - 1));
        Screenshot("spells");

        EffectInterface.StopAllEffect();
        // Three units from the hero instead of eight, for the nova. The wolf goes back to x = 4 at
        // the end, where FillWarnings draws its circle.
        _wolf.Transform.Position = new Vector3(-1f, 0f, 0f);
        Use(FrostNova);
        StepSeconds(0.25f);
        Assert.True(SkinOf(_wolf).HasPropertyBlock, "The hit flashes the wolf.");
        Screenshot("nova");
        WaitForQuiet();
        _wolf.Transform.Position = new Vector3(4f, 0f, 0f);
    }

    private void FillWarnings()
    {
        const float seconds = 2f;
        EffectAlarmRegion?[] regions =
        [
            GameEffectMgr.CreateAlarmFan(new Vector3(0f, 0f, -1f), 5f, 90, 1),
            GameEffectMgr.CreateAlarmRect(new Vector3(-5.5f, 0f, 0f), 2f, 7f, 2),
            GameEffectMgr.CreateAlarmCircle(_wolf.Transform.Position + Vector3.Right, 2f, 2),
        ];
        // A region has no child until its shape has loaded, and the fill is looked up in that
        // child.
        WaitUntil(() => regions.All(region => region!.Transform.ChildCount > 0));
        foreach (EffectAlarmRegion? region in regions)
        {
            // At 1 / 2 a second the fill is complete after two seconds, just when the region is
            // due to sleep. Halfway there its scale should be about 0.5.
            region!.SetSpeedValue(1f / seconds);
            region.RequestSleepDelay(seconds, detaching: true);
        }

        StepSeconds(seconds / 2f);
        Assert.InRange(regions[0]!.Transform.GetChild(0).Find("Fill")!.LocalScale.Z, 0.45f, 0.7f);
        if (Screenshot("warnings") is { } half)
        {
            // The fan starts at z = -1 and reaches 5. The point at z = 0.3 is 1.3 along it, inside
            // the filled half; z = 2.7 is 3.7 along, covered but not yet filled; (2, -0.5) lies
            // about 76° off the axis, outside the 45° on either side.
            int RedAt(float x, float z) => At(half, new Vector3(x, 0.1f, z)).R;
            Assert.True(RedAt(0f, 0.3f) > RedAt(0f, 2.7f) + 15, "The near half of the fan is filled.");
            Assert.True(RedAt(0f, 2.7f) > RedAt(2f, -0.5f) + 15, "The fan covers only its opening.");
        }

        StepSeconds(seconds / 2f + 0.1f);
        Assert.Empty(EffectAlarmRegion.GetActiveAlarms());
        Assert.Equal(0, Effects.EffectObjectCount);
    }

    /// <summary>
    /// Casts faster than the effects die away, so that they overlap, then checks that every one of
    /// them ends. Casts 2, 5 and 8 are lightning and the other seven fireballs.
    /// </summary>
    private void CastTenTimes()
    {
        for (int cast = 0; cast < 10; cast++)
        {
            EffectInterface.PlayEffect_Creature_Position(_hero, Cast, 0, pooled: true);
            Use(cast % 3 == 2 ? Lightning : Fireball);
            StepSeconds(0.2f);
        }

        Assert.True(Effects.EffectObjectCount > 3);
        StepSeconds(2f);
        Assert.Equal(0, Effects.EffectObjectCount);
    }

    private void ChangeMusic()
    {
        AudioSource source = GameObject.Find("BgMusic")!.GetComponent<AudioSource>()!;
        SoundManager.Instance.PlayBgMusic(VillageMusic);
        WaitUntil(() => source.IsPlaying);
        AudioClip first = source.Clip!;
        // Gives the music time to reach its full volume, the measure for the checks below.
        StepSeconds(2f);
        float full = Loudness(0.5f);

        SoundManager.Instance.PlayBgMusic(HighlandMusic);
        // Shortly before the change the old clip is still in the source, faded to a tenth or less
        // but not yet silent.
        StepSeconds(1.7f);
        Assert.Same(first, source.Clip);
        Assert.InRange(Loudness(0.2f), 1e-6f, full * 0.1f);
        WaitUntil(() => source.IsPlaying && !ReferenceEquals(first, source.Clip));
        StepSeconds(2f);
        // The two pieces differ in loudness, so the new one need only come within half and twice
        // the first.
        Assert.InRange(Loudness(0.5f), full * 0.5f, full * 2f);
    }

    // The root mean square of what the mixer gives over the next frames.
    private float Loudness(float seconds)
    {
        var block = new float[2 * (int)(AudioMixer.Frequency * FrameTime)];
        var levels = new List<float>();
        // The first block glides from the volume at which the mixer was last asked.
        AudioMixer.Mix(block);
        // One block is mixed for each frame stepped, so the sound moves on at the pace of the
        // game. With blocks of equal length, the mean of their mean squares is the mean square of
        // the whole.
        while (levels.Count * FrameTime < seconds)
        {
            Step();
            AudioMixer.Mix(block);
            levels.Add(block.Average(sample => sample * sample));
        }
        return MathF.Sqrt(levels.Average());
    }
}
