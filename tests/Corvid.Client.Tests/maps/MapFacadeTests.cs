/*
 * Checks the game code around a map: the short memory SceneHistory keeps of entities and skills,
 * the loot rules read from the scene table, and the JSON settings that MapHelper applies to a
 * camera effect and to the render settings. Entity makes the creatures for the history, and
 * GuardedEffect is a component whose error state the test controls. Both JSON tests rest on one
 * rule: settings are applied in order, and one that cannot be converted throws without undoing
 * those before it.
 */
using ConfigData;
using CorvidCommon;
using CorvidEngine.Rendering;
using Framework;
using GameLogic;
using Helpers;

namespace Corvid.Client.Tests.Maps;

public sealed class MapFacadeTests : ClientTest
{
    [Fact]
    public void TheHistoryForgetsOneEntityInEachInterval()
    {
        SceneHistory history = new GameObject().AddComponent<SceneHistory>();
        // The main player is not recorded, and the answer is null.
        Assert.Null(history.RecordEntity(Entity(9, eEntityType.TYPE_MAIN_PLAYER)));
        history.RecordEntity(Entity(1, eEntityType.TYPE_MONSTER));
        history.RecordEntity(Entity(2, eEntityType.TYPE_PET));
        history.OnEntityDead(Entity(3, eEntityType.TYPE_NPC));
        history.RecordEntity(Entity(3, eEntityType.TYPE_NPC));
        // Its creation comes last, so handle 3 is unknown from the first round on, whatever its
        // death and the record before it left.
        history.OnEntityCreated(Entity(3, eEntityType.TYPE_NPC));

        foreach (string known in (string[])["1 2", "2", ""])
        {
            // TYPE_MAX is the answer for a handle the history does not know.
            Assert.Equal(
                known,
                string.Join(
                    ' ',
                    Enumerable
                        .Range(1, 3)
                        .Where(handle => history.GetEntityHistoryEntityType(handle) != eEntityType.TYPE_MAX)
                )
            );
            // 22 frames of 0.25 s make 5.5 s, in which just one entity is forgotten, the oldest
            // first: 1, then 2.
            StepFrames(22, 0.25f);
        }
    }

    [Fact]
    public void TheHistoryKeepsTheLatestSkillOfThirtyTwoSources()
    {
        SceneHistory history = new GameObject().AddComponent<SceneHistory>();
        // Sources 0 to 32 are 33, one more than is kept, so source 0 drops out.
        for (int source = 0; source <= 32; source++)
            history.SetSkillUseHistory(source, 100, 1, [source]);
        history.SetSkillUseHistory(1, 200, 2, [7]);

        Assert.Null(history.GetSkillUseHistoryTargets(0, 100, 1));
        Assert.Null(history.GetSkillUseHistoryTargets(1, 100, 1));
        // Target lists are kept apart by the third argument. The later call stored [7] under 2, so
        // asking under 1 still gives the [1] stored with the earlier skill.
        Assert.Equal([1L], history.GetSkillUseHistoryTargets(1, 200, 1));
        Assert.Equal([32L], history.GetSkillUseHistoryTargets(32, 100, 1));
    }

    [Fact]
    public void ASceneSetsItsLootRulesWithinTheirFloors()
    {
        UseContent(("tables/sceneconfig.csv", "id, lootRange, lootCD, field\n1, 10, -500, true\n2, 250, 1500, false"));
        // A range of 10 becomes 0.1 and is raised to the floor of 0.3; a cooldown of -500 becomes
        // -0.5 and is raised to 0. In scene 2, 250 and 1500 become 2.5 and 1.5.
        SceneInterface.InitLootConfig(1);
        Assert.Equal((0.3f, 0f, true), Loot());

        SceneInterface.InitLootConfig(2);
        Assert.Equal((2.5f, 1.5f, false), Loot());
        // The table has no row 3, so the rules of scene 2 stay in force.
        SceneInterface.InitLootConfig(3);
        Assert.Equal((2.5f, 1.5f, false), Loot());

        static (float, float, bool) Loot() =>
            (DropObjectInterface.CollectRange, DropObjectInterface.CollectCD, DropObjectInterface.IsOutSideLoot);
    }

    [Fact]
    public void ACameraEffectTakesItsSettingsUnlessItReportsAnError()
    {
        // The template and the effect are looked up by type name, so both assemblies must be
        // registered first.
        TypeRegistry.Register(typeof(SceneSystem.CameraSystem.CineMapCamera).Assembly);
        TypeRegistry.Register(GetType().Assembly);
        GameObject rig = EngineObject.Instantiate(
            TestPackage.Template("""{ "Camera": {}, "VirtualCamera": {}, "CineMapCamera": { "defaultVcam": "." } }""")
        );
        GuardedEffect effect = rig.AddComponent<GuardedEffect>();
        (effect.Enabled, effect.hasError) = (false, true);
        // While the effect reports an error it is neither enabled nor given its settings.
        MapHelper.SetCameraShaderComponent(nameof(GuardedEffect), """{ "Strength": 2 }""");
        Assert.Equal((false, 0f), (effect.Enabled, effect.Strength));

        effect.hasError = false;
        Assert.Throws<AssetException>(() =>
            MapHelper.SetCameraShaderComponent(
                nameof(GuardedEffect),
                """{ "Other": 1, "Mode": "Exponential", "Strength": "x" }"""
            )
        );
        // The unknown name was passed over, and the effect was enabled and its mode set before the
        // text "x" failed to convert to a number.
        Assert.Equal((true, FogMode.Exponential), (effect.Enabled, effect.Mode));
    }

    [Fact]
    public void ARenderSettingThatCannotBeConvertedIsAnErrorAndTheSettingsBeforeItKeepTheirValues()
    {
        (RenderSettings.FogDensity, RenderSettings.FogStartDistance) = (0f, 0f);
        Assert.Throws<AssetException>(() =>
            MapHelper.SetRenderSettings(
                """{ "Other": 1, "FogDensity": 0.5, "FogMode": "Nowhere", "FogStartDistance": 9 }"""
            )
        );
        // The density came before the bad fog mode and stays; the start distance came after it and
        // was never applied.
        Assert.Equal((0.5f, 0f), (RenderSettings.FogDensity, RenderSettings.FogStartDistance));

        // Names match whatever their case, and an unknown one is ignored.
        MapHelper.SetRenderSettings("""{ "fogmode": "Exponential", "Nothing": "at all" }""");
        Assert.Equal(FogMode.Exponential, RenderSettings.FogMode);
    }

    private static Creature Entity(long handle, eEntityType type)
    {
        Creature creature = GameObject.CreateTemplate("Entity").AddComponent<PlayerAvatar>();
        creature.OnCreate(handle, (int)type);
        creature.EntityType = type;
        return creature;
    }

    public sealed class GuardedEffect : Behaviour, IBehaviorErrorGuard
    {
        /// <summary>
        /// A field, where Mode is a property, so the settings are tried on both kinds of member.
        /// </summary>
        public float Strength;

        public FogMode Mode { get; set; }
        public bool hasError { get; set; }
    }
}
