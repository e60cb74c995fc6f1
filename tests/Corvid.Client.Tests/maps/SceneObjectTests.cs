/*
 * Checks the objects placed in a map: how they switch on and off, and how those with an index are
 * found through MapManager. The objects with an index register when they wake and leave the
 * registry when they are destroyed. Components are therefore often added to an inactive holder,
 * configured, and then woken by activating it. The classes hide in different ways, by the whole
 * object, by renderers, by an obstacle or by a clip player, so the tests look at both the object
 * and the part that is switched.
 */
using CorvidEngine.Animation;
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;
using GameEffects;
using SceneEditor;
using SceneMap;

namespace Corvid.Client.Tests.Maps;

public sealed class SceneObjectTests : EngineTest
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void OnlyAnIndexAboveZeroIsKnownToTheMapManager(int index, bool registered)
    {
        // For -1 and 0 the lookup has to give something other than this object, even though it is
        // awake.
        DynamicObjBase triggered = Triggered(index);
        Assert.Equal(registered, MapManager.Instance.GetTriggerredObjByIndex(index) == triggered);

        EngineObject.DestroyImmediate(triggered.GameObject);
        Assert.Null(MapManager.Instance.GetTriggerredObjByIndex(index));
    }

    [Fact]
    public void ATriggeredObjectSwitchesItselfOffAfterItsTimeAndLosesItsChildren()
    {
        DynamicObjBase triggered = Triggered(2);
        triggered._removeTime = 1f;
        var child = new GameObject("Spark");
        child.Transform.SetParent(triggered.Transform);

        triggered.SetObjActive(true);
        Step(0.6f);
        // The two steps make 1.2 seconds, more than the remove time of 1. Had this call restarted
        // the timer, just 0.6 would have passed and the child would still be there.
        triggered.SetObjActive(true); // already on: the timer goes on
        Step(0.6f);
        Step();

        // The holder itself stays active; the sign that the time ran out is that its child is
        // gone.
        Assert.Equal((true, true), (triggered.GameObject.ActiveSelf, child.IsDestroyed));
    }

    [Fact]
    public void AParticleEffectIsSwitchedOnTheFirstTimeEvenWhenItsFlagSaysOn()
    {
        var holder = new GameObject("Effect");
        var controller = holder.AddComponent<ParticleSystemLifeController>();
        var effect = holder.AddComponent<SERuntimeParticleSystem>();
        // The holder is switched off directly, so the component's flag does not know of it. The
        // first call must act all the same instead of trusting the flag.
        holder.SetActive(false);

        effect.SetObjActive(true);
        Assert.Equal((true, true), (holder.ActiveSelf, controller.IsAwake));

        effect.SetObjActive(false);
        Assert.Equal((false, false), (holder.ActiveSelf, controller.IsAwake));
        // The holder is again changed behind the component's back, but this time the flag is in
        // use: a repeated false is dropped and the holder stays on.
        holder.SetActive(true);
        effect.SetObjActive(false); // unchanged flag: nothing
        Assert.True(holder.ActiveSelf);
    }

    [Fact]
    public void AMapObjectHidesByItsRenderersOrByItsWholeObject()
    {
        var holder = new GameObject("Piece");
        var renderer = holder.AddComponent<MeshRenderer>();
        var piece = holder.AddComponent<SERuntimeMapObject>();

        piece.SetObjActive(false);
        Assert.Equal((true, false, false), (holder.ActiveSelf, renderer.Enabled, piece.IsObjActive()));
        piece.SetObjActive(true);
        Assert.True(renderer.Enabled);

        // From here the whole object is switched and the renderer is left alone, which is why it
        // still reads as enabled at the end.
        piece.m_useSetActive = true;
        piece.SetObjActive(false);
        Assert.Equal((false, true), (holder.ActiveSelf, renderer.Enabled));
    }

    [Fact]
    public void ASelectiveObstacleStartsOpenAndSwitchesOnlyItsObstacle()
    {
        var holder = new GameObject("Gate");
        // Both components are in place before the holder wakes, so that the gate finds its
        // obstacle and can open it at the start.
        holder.SetActive(false);
        var obstacle = holder.AddComponent<NavObstacle>();
        var gate = holder.AddComponent<SelectiveObstacle>();
        holder.SetActive(true);
        Assert.False(obstacle.Enabled);

        gate.SetActive(true);
        Assert.True(obstacle.Enabled);
        gate.Init();
        Assert.Equal((new Vector3(1f, 100f, 1f), true), (obstacle.Size, obstacle.Carving));
    }

    [Fact]
    public void AnAnimatedPropPlaysWhileOnAndLosesOnlyItsSwitchWhenDestroyed()
    {
        var holder = new GameObject("Mill");
        holder.SetActive(false);
        var player = holder.AddComponent<ClipPlayer>();
        (player.DefaultClip, player.PlayOnEnable) = (new AnimationClip { Duration = 1f }, false);
        var prop = holder.AddComponent<SceneAnimationObj>();
        // The index has to be set while the holder is inactive, because it is read when the prop
        // wakes.
        prop._index = 4;
        holder.SetActive(true);
        Assert.Same(prop, MapManager.Instance.GetTriggerredObjByIndex(4));

        prop.SetObjActive(true);
        Assert.Equal((true, true), (player.IsPlaying, prop.IsObjActive()));
        prop.SetObjActive(false);
        Assert.Equal((false, false), (player.IsPlaying, prop.IsObjActive()));

        // This removes the component alone. The step lets the destruction take effect, after which
        // the holder and its player are still there and the index is free.
        prop.DestroyObj();
        Step();
        Assert.Equal((true, false, false), (prop.IsDestroyed, holder.IsDestroyed, player.IsDestroyed));
        Assert.Null(MapManager.Instance.GetTriggerredObjByIndex(4));
    }

    [Fact]
    public void AnEntryIsSeenAcrossTheGroundOnly()
    {
        // The limit is the sum of the two radii, 3 + 5 = 8. At x = 17.9 the distance is 7.9 and
        // the entry is seen, the height of 50 being ignored; at 18 it is exactly 8 and no longer
        // counts.
        var entry = new SceneObjConfig { position = new(10f, 0f, 0f), activeBoundRadius = 3f };
        Assert.True(entry.CheckIsVisible(new(17.9f, 50f, 0f), 5f));
        Assert.False(entry.CheckIsVisible(new(18f, 0f, 0f), 5f));

        // The offset moves the centre to x = 11, so the same viewer is now 7 away.
        entry.activeBoundOffset = new(1f, 0f, 0f);
        Assert.True(entry.CheckIsVisible(new(18f, 0f, 0f), 5f));
    }

    /// <summary>
    /// The object is activated last so that it wakes with its index already set.
    /// </summary>
    private static DynamicObjBase Triggered(int index)
    {
        var holder = new GameObject("Triggered");
        holder.SetActive(false);
        var triggered = holder.AddComponent<DynamicObjBase>();
        triggered._index = index;
        holder.SetActive(true);
        return triggered;
    }
}
