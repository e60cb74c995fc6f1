/*
 * Tests the culling helpers that save work on effects and renderers out of view: how spheres get
 * their size, how TerraEffectCullGroupSphereManager switches particle emission, and how
 * SERendererEnableSphere switches renderers. The constructor makes the main camera at the origin
 * looking along +z, so the z of a test sphere is its distance ahead and a negative z lies behind.
 * The manager tests fill the list through Sphere, call OnAfterSceneLoaded, hand over the camera,
 * and step a frame before they read the result with Emitting, because visibility changes reach the
 * effects as frames run.
 */
using CorvidEngine.Particles;
using CorvidEngine.Rendering;
using SceneEditor;
using TerraSupport;

namespace Corvid.Client.Tests;

public sealed class CullingSphereTests : EngineTest
{
    private readonly Camera _camera;

    public CullingSphereTests()
    {
        _camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        _camera.FarClip = 500f;
    }

    [Fact]
    public void ASphereMeasuresItsRenderersByTheirCollidersAndOthersAsFourMetresAcross()
    {
        var sphere = new GameObject("Sphere").AddComponent<SEVisibleSphere>();
        // A starting radius unlike either expected result shows that AutoDetectSize replaces the
        // old value instead of growing it.
        sphere.Radius = 0.5f;
        (Transform boxed, Transform bare) = (new GameObject("Boxed").Transform, new GameObject("Bare").Transform);
        foreach ((Transform part, float x) in new[] { (boxed, 2f), (bare, 4f) })
        {
            part.SetParent(sphere.Transform);
            part.Position = new(x, 0f, 0f);
            part.GameObject.AddComponent<MeshRenderer>();
        }
        boxed.GameObject.AddComponent<CorvidEngine.Collisions.BoxCollider>().Size = new(3f, 1f, 1f);

        sphere.AutoDetectSize();
        // The offset is the midpoint of the parts at x = 2 and x = 4. The radius is the largest
        // half width: the box gives 3 / 2 = 1.5, the part without a collider 4 / 2 = 2, so 2 wins.
        Assert.Equal((2f, new Vector3(3f, 0f, 0f)), (sphere.Radius, sphere.Offset));
        boxed.GameObject.GetComponent<CorvidEngine.Collisions.BoxCollider>()!.Size = new(6f, 1f, 1f);
        // Measuring again must take the new collider size: 6 / 2 = 3 now beats the 2 of the bare
        // part.
        sphere.AutoDetectSize();
        Assert.Equal(3f, sphere.Radius);
    }

    [Fact]
    public void EffectsEmitWhileTheirSphereIsInViewAndInOrBeyondItsBand()
    {
        // The scale is set before the manager loads its spheres, so the first group is already
        // built with the shortened limit.
        TerraQualityGlobalSettings.currentSetting = new TerraQualitySettings { cullGroupDistanceScale = 0.8f };
        var manager = new GameObject("Effects").AddComponent<TerraEffectCullGroupSphereManager>();
        (TerraCullGroupSphereData Data, ParticleSystem Effect)[] spheres =
        [
            Sphere(manager, z: 10f, distanceIndex: 0),
            Sphere(manager, z: 10f, distanceIndex: 1),
            Sphere(manager, z: 60f, distanceIndex: 0),
            Sphere(manager, z: 60f, distanceIndex: 1),
            Sphere(manager, z: 45f, distanceIndex: 1),
            Sphere(manager, z: -20f, distanceIndex: 0),
        ];
        manager.OnAfterSceneLoaded(true);
        Log.Expect("TerraCullGroupSphereManager new CullingGroup");
        manager.SetCullingGroupCamera(_camera);
        Step();

        // The band limit is 50 × 0.8; the fifth sphere's surface lies 44 away, beyond it.
        Assert.Equal([40f], manager.runtimeDistances);
        // The second sphere is in view but in band 0, below its distanceIndex of 1, so it stays
        // off. The third and fourth are at 60, past the limit, which satisfies an index of 0 as
        // well as 1. The last lies behind the camera.
        Assert.Equal([true, false, true, true, true, false], Emitting(spheres));
        Assert.True(spheres[0].Effect.IsEmitting);

        // At full quality the limit is 50, so the fifth is now in the first band, where it does not show.
        TerraQualityGlobalSettings.currentSetting = new TerraQualitySettings();
        // Assigning currentSetting is not enough for a manager that already runs; this call passes
        // the new limit on to it.
        TerraQualityGlobalSettings.ApplyCurrentSetting();
        Step();
        Assert.Equal([50f], manager.runtimeDistances);
        Assert.Equal([true, false, true, true, false, false], Emitting(spheres));

        // A second report that a shown sphere is in view does not start its effect again.
        spheres[0].Effect.Stop();
        manager.OnCullingGroupStateChanged(new CullingGroupEvent(0, true, true, 0, 0));
        Assert.False(spheres[0].Effect.IsEmitting);

        // Disabled, the manager stops watching.
        manager.Enabled = false;
        // The camera turns while nobody watches, so the flags must keep their last values even
        // though the view has changed completely.
        _camera.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Step();
        Assert.Equal([true, false, true, true, false, false], Emitting(spheres));
        manager.Enabled = true;
        Step();
        // Enabling again must bring the flags up to date with the turned camera: the spheres ahead
        // are now behind it, and the one at z = -20 is in view.
        Assert.Equal([false, false, false, false, false, true], Emitting(spheres));
    }

    [Fact]
    public void AManagerWithoutSpheresWatchesNothing()
    {
        var manager = new GameObject("Effects").AddComponent<TerraEffectCullGroupSphereManager>();
        (TerraCullGroupSphereData, ParticleSystem Effect)[] spheres = [Sphere(manager, z: 10f, distanceIndex: 0)];
        manager.OnAfterSceneLoaded(true);
        Log.Expect("TerraCullGroupSphereManager new CullingGroup");
        manager.SetCullingGroupCamera(_camera);
        Step();
        Assert.Equal([true], Emitting(spheres));

        // Loaded again without spheres, the old group is gone and no new one hides the effect that has left the view.
        manager.m_TerraCullGroupSphereData.Clear();
        manager.OnAfterSceneLoaded(true);
        manager.SetCullingGroupCamera(_camera);
        _camera.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        StepFrames(2);
        Assert.Equal([true], Emitting(spheres));
        // Log.Expect above has dealt with the message of the first group, so this asks about the
        // second load alone.
        Assert.False(Log.Contains("new CullingGroup"));
    }

    /// <summary>
    /// The cases cover both ends of the range and its middle: a cube of side 0.5 is raised to 2,
    /// one of 12 is cut to 5, and one of 3 keeps 3, its full side and not half of it. In the last
    /// case the sphere already has a radius of 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 2f)]
    [InlineData(12f, false, 5f)]
    [InlineData(3f, false, 3f)]
    [InlineData(12f, true, 5f)]
    public void ASphereIsSizedByItsObjectWithinTwoToFive(float size, bool hasRadius, float radius)
    {
        MeshRenderer cube = Primitives.Create(PrimitiveType.Cube);
        cube.Transform.LocalScale = Vector3.One * size;
        cube.Transform.Position = new(1f, 2f, 3f);
        var effect = new GameObject("Sparks").AddComponent<ParticleSystem>();
        // The effect must hang below the cube before Init runs, as Init collects the particle
        // systems asserted below.
        effect.Transform.SetParent(cube.Transform);

        TerraCullGroupSphere sphere = TerraCullGroupSphere.TryAddComponent(cube.GameObject)!;
        sphere.m_Data.m_Radius = hasRadius ? 4f : 0f;
        // Without initializeSize a radius already present is kept, here 4, while a radius of 0
        // counts as unset and is measured anyway.
        sphere.Init(initializeSize: false, setDefaultState: true);

        Assert.Equal(hasRadius ? 4f : radius, sphere.radius, 3);
        Assert.Equal(new Vector3(1f, 2f, 3f), sphere.m_Data.position);
        Assert.Equal([effect], sphere.m_Data.particleSystems);
        // The default state is off in both respects, so the effect neither emits nor starts by
        // itself when its object is activated.
        Assert.False(effect.EmissionEnabled || effect.PlayOnActivation);

        // With initializeSize the present radius is overwritten: the 4 of the last case becomes 5.
        sphere.Init(initializeSize: true, setDefaultState: false);
        Assert.Equal(radius, sphere.radius, 3);
        // An object with nothing on it gets no sphere, so callers have to expect null.
        Assert.Null(TerraCullGroupSphere.TryAddComponent(new GameObject("Plain")));
    }

    /// <summary>
    /// Height does not count: at x = 6.9 the bound meets the sphere although it is 20 higher. For a
    /// bound of 5 the limit is exclusive, since 7 already misses.
    /// </summary>
    [Theory]
    [InlineData(6.9f, 20f, 5f, true)]
    [InlineData(7f, 0f, 5f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void ARendererSphereMeetsABoundOnTheGround(float x, float y, float radius, bool meets)
    {
        var sphere = new GameObject("Tree").AddComponent<SERendererEnableSphere>();
        Assert.Equal(meets, sphere.CheckIsVisible(new Vector3(x, y, 0f), radius));
    }

    [Fact]
    public void ARendererSphereSwitchesItsRenderersOnlyWhenItsStateChanges()
    {
        MeshRenderer trunk = Primitives.Create(PrimitiveType.Cube);
        var sphere = trunk.GameObject.AddComponent<SERendererEnableSphere>();

        sphere.SetCull(true);
        Assert.False(trunk.Enabled);
        // Switching the renderer back on by hand makes a repeated SetCull(true) detectable: had it
        // touched the renderers again, the trunk would be off.
        trunk.Enabled = true;
        sphere.SetCull(true);
        Assert.True(trunk.Enabled);
        sphere.SetCull(false);
        Assert.True(trunk.Enabled && !sphere.IsCulled);
    }

    [Fact]
    public void TheOldActiveSphereCannotBeMade()
    {
        // The exception raised while the component is made ends up in the log and not in the test,
        // so the message has to be allowed beforehand.
        Log.Allow("use SERendererEnableSphere instead");
        new GameObject("Old").AddComponent<SEActiveSphere>();
        Log.Expect("NotImplementedException: use SERendererEnableSphere instead");
    }

    private static (TerraCullGroupSphereData, ParticleSystem) Sphere(
        TerraEffectCullGroupSphereManager manager,
        float z,
        int distanceIndex
    )
    {
        // The effect's own object stays at the origin; where the sphere lies comes from the data
        // alone. The id is the count before adding, so it equals the list index that a
        // CullingGroupEvent names.
        var effect = new GameObject("Effect").AddComponent<ParticleSystem>();
        var data = new TerraCullGroupSphereData
        {
            id = manager.m_TerraCullGroupSphereData.Count,
            m_Position = new Vector3(0f, 0f, z),
            m_Radius = 1f,
            distanceIndex = distanceIndex,
            particleSystems = [effect],
        };
        manager.m_TerraCullGroupSphereData.Add(data);
        return (data, effect);
    }

    /// <summary>
    /// Reads the emission switch, not IsEmitting: stopping an effect ends its emitting but leaves
    /// this switch as the manager set it.
    /// </summary>
    private static bool[] Emitting((TerraCullGroupSphereData, ParticleSystem Effect)[] spheres) =>
        [.. spheres.Select(sphere => sphere.Effect.EmissionEnabled)];
}
