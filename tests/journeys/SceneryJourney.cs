using ActorSystem;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Terra.VegetationSystem;
using TerraSupport;

namespace Corvid.Journeys;

/// <summary>The village's meadows and pond, the upland's snow and storm, and what each quality tier does to them.</summary>
public sealed class SceneryJourney : SampleJourney
{
    private static GrassSystemInstancingBuffer Grass =>
        Assert.Single(GameObject.FindAllOfType<GrassSystemInstancingBuffer>());

    protected override void Play()
    {
        EnterWorld();
        Meadow();
        Tiers();
        Pond();
        Upland();
    }

    private void Meadow()
    {
        PutHero(19f, 72f);
        StepSeconds(1f);
        Screenshot("meadow");
        ExpectThinnedBands(Grass);
        Assert.True(Grass.Buffers.Where(buffer => buffer.commandOrder == 0).Sum(Instances) > 0, "No grass is near.");

        // Walking through the tall tufts before the meadow, the grass leans away from the hero.
        GrassPusher pusher = Assert.Single(GameObject.FindAllOfType<GrassPusher>());
        Assert.Same(Hero.Transform, pusher.Transform.Parent);
        HoldKeys(1.2f, Key.D);
        StepSeconds(0.2f);
        GrassMotion[] leaning =
        [
            .. GameObject.FindAllOfType<GrassMotion>().Where(tuft => Vector3.Angle(tuft.Transform.Up, Vector3.Up) > 3f),
        ];
        Assert.NotEmpty(leaning);
        Assert.All(leaning, tuft =>
            Assert.True(Vector3.Distance(tuft.Transform.Position, Hero.Transform.Position) < 2.5f)
        );
        Screenshot("leaning");

        // The developers' view of the grid: the cell that counts the hero red, those that wait for one blue.
        var grid = Assert.Single(GameObject.FindAllOfType<TriggerSystem.GridWorld>());
        grid.drawGizmos = true;
        Screenshot("grid");
        grid.drawGizmos = false;
    }

    // Each tier scales the grass's bands and thins them by its own figures, and the picture shows it.
    private void Tiers()
    {
        TerraQualitySettingsBehaviour tiers = Assert.IsType<TerraQualitySettingsBehaviour>(
            TerraQualitySettingsBehaviour.instance
        );
        PutHero(30f, 60f);
        int[] drawn = new int[tiers.settings.Length];
        for (int tier = 0; tier < tiers.settings.Length; tier++)
        {
            tiers.currentQualityIndex = tier;
            StepSeconds(0.5f);
            TerraQualitySettings chosen = tiers.settings[tier];
            Assert.Equal(
                [.. new[] { 30f, 60f, 90f }.Select(distance => distance * chosen.vegetationCullGroupDistanceScale)],
                Grass.runtimeDistances
            );
            ExpectThinnedBands(Grass);
            drawn[tier] = DrawnInstances(Grass);
            Screenshot($"tier-{chosen.name}");
        }
        Assert.True(
            drawn[0] < drawn[1] && drawn[1] < drawn[^1],
            $"Instances drawn by tier: {string.Join(", ", drawn)}"
        );
        tiers.currentQualityIndex = tiers.settings.Length - 1;
        StepSeconds(0.3f);
    }

    private void Pond()
    {
        PutHero(88f, 20f);
        StepSeconds(1f);
        WaterUpdate pond = Assert.Single(GameObject.FindAllOfType<WaterUpdate>());
        Material water = pond.Surface!.SharedMaterial!;
        Assert.True(water.IsKeywordEnabled("WATER_REFLECTIVE"));
        Camera mirror = Assert.Single(GameObject.FindAllOfType<Camera>(), camera =>
            camera.Name.StartsWith("Water Refl")
        );
        Assert.Same(mirror.TargetTexture, water.GetTexture("_RefTex"));
        Assert.Equal(LayerMask.Of("Reflection"), mirror.CullingMask);
        Screenshot("pond");

        // Wading into the shallows, the hero swims with the sword put away, and takes it up again on the bank.
        Assert.True(HoldsWeapon());
        PutHero(88f, 24.8f);
        WaitUntil(() => !HoldsWeapon());
        Assert.True(Hero.GetPosition3D().Y < pond.Transform.Position.Y, "The hero stands above the water.");
        Screenshot("wading");
        PutHero(88f, 20f);
        WaitUntil(HoldsWeapon);
    }

    private static bool HoldsWeapon() => Hero.BodyMountInfo.ContainsKey((int)eBodyParts.HP_RH);

    private void Upland()
    {
        PutHero(96f, 96f);
        ClickGround(100.3f, 100.3f);
        WaitForMap(Maps.Highland);
        Assert.True(Shader.IsKeywordEnabled("TERRA_OVERLAYER_SNOW"));
        Assert.Empty(GameObject.FindAllOfType<GrassSystemInstancingBuffer>());
        StepSeconds(0.5f);
        Screenshot("snow");

        Thunder storm = Assert.Single(GameObject.FindAllOfType<Thunder>());
        WaitUntil(() => storm.DiffuseColor.R > 0.7f, seconds: 20f);
        Assert.True(Shader.IsKeywordEnabled("LIGHT_ON"));
        Screenshot("lightning");
    }

    // Band 0 keeps every tuft of its visible trunks, and each band after it drops every nth as its thinning says. Of a
    // trunk that reaches out of the view only the tufts in view are drawn, so the bands' counts lie between those of
    // the trunks wholly in view and those of all the visible trunks.
    private static void ExpectThinnedBands(GrassSystemInstancingBuffer grass)
    {
        DefaultCullingGroupSystem culling = grass.GetComponent<DefaultCullingGroupSystem>()!;
        var view = Frustum.Of(Camera.Main!);
        int[] inside = new int[3];
        int[] all = new int[3];
        foreach (GrassTrunkData trunk in culling.Trunks)
        {
            if (trunk.isVisible && trunk.currentDistanceIndex < 3)
            {
                int sparse = grass.lodSparse[trunk.currentDistanceIndex];
                int thinned =
                    sparse > 0 ? trunk.childCount - (trunk.childCount + sparse - 1) / sparse : trunk.childCount;
                all[trunk.currentDistanceIndex] += thinned;
                inside[trunk.currentDistanceIndex] += view.Contains(new(trunk.centerPos, trunk.radius)) ? thinned : 0;
            }
        }
        int[] drawn = new int[3];
        foreach (InstancingCommandBuffer buffer in grass.Buffers)
            drawn[buffer.commandOrder] += Instances(buffer);
        for (int band = 0; band < 3; band++)
            Assert.InRange(drawn[band], inside[band], all[band]);
    }

    private static int DrawnInstances(GrassSystemInstancingBuffer grass) => grass.Buffers.Sum(Instances);

    private static int Instances(InstancingCommandBuffer buffer) =>
        buffer.instancingBufferList.Sum(batch => batch.instanceCount);
}
