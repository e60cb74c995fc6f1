/*
 * Checks how components that switch detail follow the level handed out by the shared
 * RendererLODManager, and how two helpers restore materials and set sorting layers. A level
 * reaches a component either directly through SetLOD or from the registry through SetGlobalLOD,
 * and the component caps it before applying it. Levels 20 and 0 are special: in the tests the
 * first starts a preview and the second ends it. Switching builds the small model that several
 * tests share.
 */
using CorvidEngine.Rendering;
using Rendering;

namespace Corvid.Client.Tests;

public sealed class RendererLodTests : EngineTest
{
    private static RendererLODManager Registry => RendererLODManager.Instance();

    /// <summary>
    /// The applied level is the smaller of level and cap, and the objects show when it reaches the
    /// cap. With cap 3, level 2 stays 2 and hides them, while level 5 becomes 3 and shows them.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, true)]
    [InlineData(3, 2, 2, false)]
    [InlineData(3, 3, 3, true)]
    [InlineData(3, 5, 3, true)]
    public void ALevelIsCappedAndShowsTheObjectsFromTheCapOn(int cap, int level, int applied, bool shows)
    {
        (GameObjectStateByLOD lod, GameObject switched) = Switching();
        lod.m_maxSceneViewLOD = cap;

        lod.SetLOD(level);

        Assert.Equal(applied, lod.m_currentLOD);
        Assert.Equal(shows, switched.ActiveSelf);
    }

    [Fact]
    public void APreviewLevelHoldsUntilAGlobalLevelEndsIt()
    {
        (GameObjectStateByLOD lod, _) = Switching();
        lod.m_maxPreviewLOD = 2;
        Registry.SetGlobalLODDefaultValue(3);

        // Level 20 is not capped like an ordinary one: it turns the preview on and applies
        // m_maxPreviewLOD, here 2. The level 1 that follows is ignored while the preview lasts.
        lod.SetLOD(20);
        Assert.True(lod.m_isPreview);
        Assert.Equal(2, lod.m_currentLOD);

        lod.SetLOD(1);
        Assert.Equal(2, lod.m_currentLOD);

        // The cap is raised to the global default of 3 before the preview ends, so that the level
        // seen afterwards is the global one and not a lower cap.
        lod.m_maxSceneViewLOD = 3;
        lod.SetLOD(0);
        Assert.False(lod.m_isPreview);
        Assert.Equal(3, lod.m_currentLOD);
    }

    [Fact]
    public void AGlobalLevelOfZeroAppliesThePreviousOneAndIsThenStored()
    {
        (GameObjectStateByLOD lod, _) = Switching();
        lod.m_maxSceneViewLOD = 5;
        Registry.SetGlobalLOD(4);
        Assert.Equal(4, lod.m_currentLOD);

        // Zero is not applied as a level: the component stays on 4 while the registry itself now
        // answers 0.
        Registry.SetGlobalLOD(0);

        Assert.Equal(4, lod.m_currentLOD);
        Assert.Equal(0, Registry.GetCurrentGlobalLODValue());
    }

    [Fact]
    public void TheRegistryHoldsEnabledComponentsButObjectSwitchersUntilDestroyed()
    {
        MeshRenderer renderer = Primitives.Create(PrimitiveType.Cube);
        var lod = renderer.GameObject.AddComponent<RendererLOD>();
        var low = new Material("Corvid/Unlit");
        // The entry for level 1 leaves m_enable unset, so applying it switches the renderer off,
        // and the entry for level 3 switches it on again. Level 2 is left out on purpose.
        lod.m_config =
        [
            new RendererLODConfig
            {
                m_renderer = renderer,
                m_materials = [low],
                m_LODLevel = 1,
            },
            new RendererLODConfig
            {
                m_renderer = renderer,
                m_materials = [low],
                m_LODLevel = 3,
                m_enable = true,
            },
        ];
        lod.m_maxSceneViewLOD = 3;

        // Without an entry for a level it keeps its last.
        Registry.SetGlobalLOD(1);
        Assert.Equal(1, lod.m_currentLOD);
        Assert.False(renderer.Enabled);
        Assert.Same(low, renderer.SharedMaterial);
        Registry.SetGlobalLOD(2);
        Assert.Equal(1, lod.m_currentLOD);

        // Despawning takes the component out of the registry, so level 3 passes it by. The level
        // is sent again after the respawn to show that the component is listening once more.
        lod.OnDespawn();
        Registry.SetGlobalLOD(3);
        Assert.Equal(1, lod.m_currentLOD);
        lod.OnRespawn();
        Registry.SetGlobalLOD(3);
        Assert.Equal(3, lod.m_currentLOD);
        Assert.True(renderer.Enabled);

        // A switcher may hide its own object, and must still hear of the level that brings it back.
        (GameObjectStateByLOD switcher, GameObject switched) = Switching();
        switcher.m_maxSceneViewLOD = 2;
        Registry.SetGlobalLOD(1);
        Assert.False(switched.ActiveSelf);
        // Disabling the switcher must not unregister it, or level 2 could not bring its object
        // back.
        switcher.Enabled = false;
        Registry.SetGlobalLOD(2);
        Assert.True(switched.ActiveSelf);
        EngineObject.DestroyImmediate(switcher);
        // Level 1 lies below the cap of 2 and would hide the object if the destroyed switcher were
        // still registered.
        Registry.SetGlobalLOD(1);
        Assert.True(switched.ActiveSelf);
    }

    [Fact]
    public void AModelTakesTheGlobalLevelOnItsFirstFrameAndKeepsItsMaterialsToGoBackTo()
    {
        Registry.SetGlobalLODDefaultValue(2);
        MeshRenderer renderer = Primitives.Create(PrimitiveType.Cube);
        Material made = renderer.SharedMaterial!;
        // With m_setLODInStart the component fetches the global level, 2, by itself; being below
        // the cap of 3, that level hides the renderer. The idle component lacks the flag and keeps
        // its initial -1.
        var late = renderer.GameObject.AddComponent<MeshRendererStateByLOD>();
        (late.renderers, late.m_maxSceneViewLOD, late.m_setLODInStart) = ([renderer], 3, true);
        var idle = renderer.GameObject.AddComponent<GameObjectStateByLOD>();
        var original = renderer.GameObject.AddComponent<RendererDefault>();
        Step();
        Assert.Equal((2, false, -1), (late.m_currentLOD, renderer.Enabled, idle.m_currentLOD));

        // The replacement comes after the first frame, by which time RendererDefault has already
        // noted the material to return to.
        renderer.SharedMaterial = new Material("Corvid/Unlit");
        original.Revert();
        Assert.Same(made, renderer.SharedMaterial);

        // Only the components of objects in sight are put into preview.
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(renderer.Transform);
        var away = hidden.AddComponent<GameObjectStateByLOD>();
        // The child has to be inactive before the preview is requested, since the search goes by
        // the state of the objects at that moment.
        hidden.SetActive(false);
        Registry.SetGameObjectInPreviewRendering(renderer.GameObject, true);
        Assert.Equal((true, true, false), (late.m_isPreview, idle.m_isPreview, away.m_isPreview));
    }

    [Theory]
    [InlineData(1, "Effects")]
    [InlineData(-1, "Ground")]
    [InlineData(5, "Default")]
    public void ASetterPutsItsGatheredRenderersOnTheLayerOfItsNumber(int layer, string name)
    {
        // The defined order gives Ground, Default and Effects the values -1, 0 and 1. A number
        // without a layer, such as 5, falls back to Default.
        SortingLayers.Define("Ground", "Default", "Effects");
        MeshRenderer body = Primitives.Create(PrimitiveType.Cube);
        MeshRenderer part = Primitives.Create(PrimitiveType.Cube);
        part.Transform.SetParent(body.Transform);
        var setter = body.GameObject.AddComponent<RendererSetter>();
        // Gathering comes after the part is parented, as the setter changes the renderers it has
        // collected. The name "Ignored" matches no layer and shows that the number decides.
        setter.GatherInfo();
        (setter.SortingLayerID, setter.SortingLayerName) = (layer, "Ignored");

        setter.SetLayer();

        Assert.Equal([name, name], [body.SortingLayerName, part.SortingLayerName]);
        Assert.Equal(layer is 1 or -1 ? layer : 0, SortingLayers.ValueOf(body.SortingLayerName));
    }

    /// <summary>
    /// The switched object is a child, not the model itself, so hiding it leaves the component's
    /// own object active.
    /// </summary>
    private static (GameObjectStateByLOD, GameObject) Switching()
    {
        var lod = new GameObject("Model").AddComponent<GameObjectStateByLOD>();
        var switched = new GameObject("Detail");
        switched.Transform.SetParent(lod.Transform);
        lod.gameObjects = [switched];
        return (lod, switched);
    }
}
