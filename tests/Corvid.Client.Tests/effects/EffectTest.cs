/*
 * Supplies tests of effects with tables, packages and a world, so that a test can name an effect
 * by its row and look at it live. The constructor registers the content first and then builds the
 * entity lookup. After that a test spawns creatures into the lookup, plays effects through the
 * shared manager, steps time and reads back what is alive.
 */
using ConfigData;
using Framework;
using GameEffects;
using GameLogic;

namespace Corvid.Client.Tests;

/// <summary>The base of tests of effects: a few bare templates, and a world to put creatures in.</summary>
public abstract class EffectTest : ClientTest
{
    /// <summary>
    /// Each number is the id of a row in the effect table below, and the two must change together.
    /// Timed alone has a lifetime, and NoPackage alone names no asset.
    /// </summary>
    protected const int Timed = 1,
        Endless = 2,
        Delayed = 3,
        NoController = 4,
        Beam = 5,
        Hit = 6,
        OtherHit = 7,
        Arrival = 8,
        NoPackage = 9;

    private const string Fading =
        """{ "ParticleSystemLoopController": { "Lifetime": 1, "SleepDelay": 0.5 }, "MeshRenderer": {} }""";

    protected EffectTest(params (string Path, string Text)[] more)
    {
        UseContent([
            (
                "tables/effectconfig.csv",
                """
                id, assetbundleName, lifetime, localPosition
                1, fx/fading.ab, 2000, 0;1;0
                2, fx/fading.ab, 0,
                3, fx/delayed.ab, 0,
                4, fx/bare.ab, 0,
                5, fx/beam.ab, 0,
                6, fx/fading.ab, 0,
                7, fx/fading.ab, 0,
                8, fx/fading.ab, 0,
                9, , 0,
                """
            ),
            ("tables/alarmconfig.csv", "id, assetbundleName\n20000001, fx/bare.ab\n30001202, fx/bare.ab"),
            ("packages/fx/fading.template.json", Fading),
            ("packages/fx/delayed.template.json", """{ "ParticleSystemLifeController": { "StartDelay": 0.5 } }"""),
            ("packages/fx/bare.template.json", """{ "Animator": {} }"""),
            (
                "packages/fx/beam.template.json",
                """
                { "ParticleSystemLifeController": { "m_LineRendererAnimation": ["."] },
                  "LineRenderer": { "Positions": [0, 0, 0] },
                  "LineRendererAnimationWave": { "m_TimeSpeed": 0, "m_WaveAmplitude": [0, 2, 0] } }
                """
            ),
            .. more,
        ]);
        World = new GameObject("World").AddComponent<EntityLookup>();
    }

    protected static GameEffectMgr Effects => GameEffectMgr.Instance;

    protected EntityLookup World { get; }

    /// <summary>The live effects of one row, oldest first.</summary>
    protected static List<EffectObject> Live(int id) =>
        [
            .. GameObject
                .FindAllOfType<EffectObject>()
                .Where(effect => !effect.IsDead && effect.mEffectInfo?.id == id)
                .OrderBy(effect => effect.Handle),
        ];

    /// <summary>Plays an effect and waits for its asset.</summary>
    protected EffectObject PlayLoaded(int id, eParticleLifeEndEvent end = eParticleLifeEndEvent.eDestroy)
    {
        // Frames of no length let the file arrive without using up any of the effect's time. The
        // wait ends only once the effect has a controller.
        EffectObject effect = Effects.PlayEffect(id, eventType: end)!;
        StepUntil(() => effect.ParSysCtrl is not null, secondsEach: 0f);
        return effect;
    }

    /// <summary>
    /// Rounds to the nearest whole frame, since a quotient just under a whole number, such as
    /// 29.99, would lose a frame if it were cut off.
    /// </summary>
    protected void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds / FrameTime));

    /// <summary>A creature whose hit centre is a metre above its feet.</summary>
    protected Creature Spawn(float x = 0f, float z = 0f)
    {
        var creature = new GameObject("Creature").AddComponent<Creature>();
        // The handle is one more than the number of entities so far, 1 for the first. It stays
        // unique only because AddEntity below registers each creature before the next is made.
        creature.OnCreate(World.Entities.Count + 1, (int)eEntityType.TYPE_MONSTER);
        creature.InitCharacterController();
        (creature.Transform.Position, creature.mHitMassCenter) = (new Vector3(x, 0f, z), Vector3.Up);
        // Its own frame would turn it back from where a test has turned it.
        creature.Enabled = false;
        World.AddEntity(creature.Handle, creature);
        return creature;
    }
}
