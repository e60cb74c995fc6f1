/*
 * Walks a player along three ground cells and checks what each cell's event does to fog, camera
 * effects, footsteps and sounds, and how a bone follows a marker. A controller on the player reads
 * the event of the cell underfoot and uses it as an index into a list of rows on MapResInfo. Tests
 * therefore fill the list first, add the controller, or reset it when the list changes, and then
 * call StandAt to let time pass. An index without a row has no effect.
 */
using AStarPathFinder;
using CorvidCommon;
using CorvidEngine.Rendering;
using Framework;
using GameCore;
using GameEffects;
using GameLogic;
using SceneMap;

namespace Corvid.Client.Tests;

/// <summary>A strip of cells along x, each of which has its own x as the event of every type.</summary>
public sealed class GroundEventTests : HudTest
{
    private const int Aura = 1005;

    private readonly MapResInfo _map;
    private readonly PlayerAvatar _player;

    public GroundEventTests()
    {
        // One bit is set in each group of five and shifted by x, so cell 0 sets bit 0 of each
        // group, cell 1 bit 1 and cell 2 bit 2. The position of the bit is the event.
        GridMap
            .Instance()
            .initASNodeInfoList(
                new ASNodeInfoList
                {
                    numCol = 3,
                    numRow = 3,
                    nodeArray =
                    [
                        .. Enumerable
                            .Range(0, 3)
                            .Select(x => new ASNodeInfo { x = x, eventID = 0b1_00001_00001_00001_00001 << x }),
                    ],
                }
            );
        _map = new GameObject("map").AddComponent<MapResInfo>();
        MapManager.Instance.SetMapResInfo(_map);
        _player = new GameObject("player").AddComponent<PlayerAvatar>();
        // The avatar's own frame updates are off. It serves as a body with a position for the
        // controllers.
        _player.Enabled = false;
    }

    [Fact]
    public void FogBlendsToTheNextAreaAndTurnsBackWithoutAJump()
    {
        _map._Ground_FogEffectConfig = [new() { startDistance = 10f }, new() { startDistance = 20f }];
        var fog = _player.GameObject.AddComponent<MapEvent_Ground_FogEffectControler>();
        // With no interval between checks, the cell is looked up in each frame and the frame
        // counts below hold.
        fog.CheckTime = 0f;

        StandAt(1, frames: 4);
        // Four frames of 0.1 s bring the distance three tenths of the way from 10 to 20.
        Near.Equal(13f, RenderSettings.FogStartDistance);
        StandAt(0, frames: 2);
        // Turning back reverses the blend from where it stands. A restart would have shown 20 or
        // 10 first.
        Near.Equal(13f, RenderSettings.FogStartDistance);
        StandAt(0, frames: 5);
        Near.Equal(10f, RenderSettings.FogStartDistance);

        fog.ResetEffectConfig();
        // Resetting the controller must not empty the map's list, which controllers use directly
        // and do not copy.
        Assert.Equal(2, _map._Ground_FogEffectConfig.Count);
    }

    // A fog on the ground is the map's own: under a figure that holds the fog off it stays unseen, and the figure gives
    // back what the blend left, the fog closed at its end or not.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AGroundFogUnderAFigureShowsWhenTheFigureCloses(bool endWithCloseFog, bool shown)
    {
        // The fog starts in the state opposite to the expected one, so the last assertion can only
        // pass through the blend's own result.
        RenderSettings.Fog = !shown;
        _map._Ground_FogEffectConfig = [new() { startDistance = 10f }, new() { startDistance = 20f }];
        var fog = _player.GameObject.AddComponent<MapEvent_Ground_FogEffectControler>();
        (fog.CheckTime, fog.endWithCloseFog) = (0f, endWithCloseFog);
        object figure = new();
        SceneRender.FogLoans.Force(figure, false);

        StandAt(1, frames: 4);
        Assert.False(RenderSettings.Fog);
        // By now the blend is over. Its distance has arrived, but the switch stays off while the
        // figure holds it.
        StandAt(1, frames: 15);
        Near.Equal(20f, RenderSettings.FogStartDistance);
        Assert.False(RenderSettings.Fog);

        SceneRender.FogLoans.Release(figure);
        Assert.Equal(shown, RenderSettings.Fog);
    }

    [Fact]
    public void ACameraEffectIsHiddenASecondAfterItsAreaUnlessThePlayerComesBack()
    {
        // Row 0 has no effect and cell 2 has no row, so both count as being outside the effect's
        // area.
        _map._Ground_CameraEffectConfig = [new(), new() { effectID = Aura }];
        _player.GameObject.AddComponent<MapEvent_Ground_CameraEffectControler>();
        StandAt(1, frames: 5);
        EffectObject effect = Assert.Single(GameFrame.mainMapCamera!.GetComponentsInChildren<EffectObject>());

        // Half a second away is less than the delay, and coming back cancels the hiding. The two
        // seconds that follow would otherwise reveal it.
        StandAt(0, frames: 5);
        StandAt(1, frames: 20);
        Assert.True(effect.GameObject.ActiveSelf);

        StandAt(2, frames: 20);
        Assert.False(effect.GameObject.ActiveSelf);
        StandAt(1, frames: 5);
        // Coming back shows the same object again instead of creating another.
        Assert.Same(effect, Assert.Single(GameFrame.mainMapCamera!.GetComponentsInChildren<EffectObject>()));
    }

    [Fact]
    public void TheNextMapGivesTheCameraEffectsOfTheLastBackToTheirPool()
    {
        var camera = GameFrame.mainMapCamera!.GameObject;
        var controller = _player.GameObject.AddComponent<MapEvent_Ground_CameraEffectControler>();
        for (int map = 0; map < 3; map++)
        {
            _map._Ground_CameraEffectConfig = [new(), new() { effectID = Aura }, new() { effectID = Aura }];
            // The reset reads the map's rows, so the new list has to be in place first.
            controller.ResetEffectConfig();
            StandAt(1, frames: 5);
            StandAt(2, frames: 20);
            // Cells 1 and 2 each get their own object although the effect id is the same. If a
            // reset kept the old ones, the count would grow to 4 on the second map.
            Assert.Equal(2, camera.GetComponentsInChildren<EffectObject>(includeInactive: true).Length);
        }

        _map._Ground_CameraEffectConfig = [new()];
        controller.ResetEffectConfig();
        // The reset itself returns the effects, before another frame passes.
        Assert.Empty(camera.GetComponentsInChildren<EffectObject>(includeInactive: true));
        StandAt(1, frames: 5);
        Assert.Empty(camera.GetComponentsInChildren<EffectObject>(includeInactive: true));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, false)]
    public void AFootstepShowsOnlyWhatAValidRowLists(int cell, int index, bool isShown)
    {
        _map._Ground_RunEffectConfig = [new() { effectIds = [Aura] }, new() { effectIds = [Aura, 0] }];
        _player.Transform.Position = new Vector3(cell, 0f, 0f);
        // The first argument is the distance ahead and the second the distance to the right, so
        // the effect lands at x 0.5, z 2.
        _player.GameObject.AddComponent<MapEvent_Ground_RunEffectControl>().ShowFootEffect(2f, 0.5f, index);
        Step();

        Assert.Equal(
            isShown ? [new Vector3(0.5f, 0f, 2f)] : [],
            GameObject.FindAllOfType<EffectObject>().Select(effect => effect.Transform.Position)
        );
    }

    // A clip's event gives the offset to the right, the offset ahead, and a scale for both.
    [Theory]
    [InlineData("0.5,2", 0.5f, 2f)]
    [InlineData("0.5,2,2", 1f, 4f)]
    public void AClipsFootEventPlacesTheEffectByItsText(string text, float right, float ahead)
    {
        _map._Ground_RunEffectConfig = [new() { effectIds = [Aura] }];
        _player.GameObject.AddComponent<MapEvent_Ground_RunEffectControl>();
        var model = new GameObject("model");
        // The animation control sits on a child model, so the event has to find the controller on
        // the player above it.
        model.Transform.SetParent(_player.Transform, keepWorldPose: false);
        // The third number is optional and multiplies both offsets: 0.5 and 2 with a scale of 2
        // become 1 and 4.
        model.AddComponent<ActorAnimator.ActorAnimControl>().Foot_Ground_FrameEventBackEx(text);
        Step();

        EffectObject effect = Assert.Single(GameObject.FindAllOfType<EffectObject>());
        Near.Equal(new Vector3(right, 0f, ahead), effect.Transform.Position);
    }

    // The sample's sound ground 1 splashes under the horse (301), and this player has no body of its own.
    [Fact]
    public void AFootstepSoundIsThatOfTheMountWhenThePlayerRides()
    {
        _map._Ground_EnvirSoundEffectConfig = [new(), new() { effectID = 1 }];
        var sounds = new Asked();
        SoundManager.Instance.SetAssetDataSource(sounds);
        try
        {
            _player.Transform.Position = new Vector3(1.5f, 0f, 0.5f);
            var ground = _player.GameObject.AddComponent<MapEvent_Ground_EnvirSoundControler>();
            // On foot this call asks for no sound, so the one id in the list comes from the call
            // after mounting.
            ground.PlayGroundSound();
            _player.Mount(301);
            ground.PlayGroundSound();
            Assert.Equal([31], sounds.Ids);
        }
        finally
        {
            // The sound manager is shared, so its usual data source must return even if an
            // assertion fails.
            SoundManager.Instance.SetAssetDataSource(new SoundDataModel());
        }
    }

    [Fact]
    public void TheEventTriggerDrawsTheFogInOnItsCellsAndLetsItGoElsewhere()
    {
        // This grid replaces the one from the constructor, as here cell 0 must have no event at
        // all.
        GridMap
            .Instance()
            .initASNodeInfoList(
                new ASNodeInfoList
                {
                    numCol = 3,
                    numRow = 3,
                    nodeArray = [new() { x = 0 }, new() { x = 1, eventID = 1 }],
                }
            );
        // Set before the trigger exists, because this is the distance that returns when the player
        // leaves the event's cell.
        RenderSettings.FogStartDistance = 30f;
        _player.GameObject.AddComponent<MapEventTrigger>();

        StandAt(1, frames: 6);
        // After 0.6 s the fog is on its way from 30 to -70 but at neither end.
        Assert.InRange(RenderSettings.FogStartDistance, -60f, 20f);
        StandAt(1, frames: 10);
        Near.Equal(-70f, RenderSettings.FogStartDistance);
        StandAt(0, frames: 6);
        Near.Equal(30f, RenderSettings.FogStartDistance);
    }

    [Fact]
    public void TheRegistryGivesAPlayerOneControllerOfAKindAndHandsItEachNewMapsRows()
    {
        const long Handle = 9001;
        EntityManager.Instance.AddEntity(Handle, _player);
        Run(
            $$"""
            for _, handle in ipairs({ {{Handle}}, {{Handle}}, {{Handle + 1}} }) do
                CS.MapEventInterface.Create_Ground_RunEffectControl(handle)
            end
            """
        );
        var run = Assert.Single(_player.GameObject.GetComponents<MapEvent_Ground_RunEffectControl>());

        _map._Ground_RunEffectConfig = [new() { effectIds = [Aura] }];
        MapEventInterface.Instance.ResetAllEffectConfig();
        // The controller receives the map's list itself, not a copy.
        Assert.Same(_map._Ground_RunEffectConfig, run.effectList);

        List<Ground_RunEffectConfig> before = _map._Ground_RunEffectConfig;
        MapEventInterface.Instance.RemovePlayerEffect(Handle);
        _map._Ground_RunEffectConfig = [];
        MapEventInterface.Instance.ResetAllEffectConfig();
        // Removal takes the player off the registry but leaves the component with its old rows, so
        // later resets no longer reach it.
        Assert.Same(before, run.effectList);
    }

    [Fact]
    public void ALookAtBoneFindsItsMarkerOnACameraAndTurnsTheBoneUntilTheMarkerIsTooFarRound()
    {
        // With no marker to find, the component switches itself off.
        Assert.False(new GameObject("blind").AddComponent<LookAtBone>().Enabled);

        var marker = new GameObject("VP_LOOKAT");
        marker.Transform.SetParent(new GameObject("stage").AddComponent<Camera>().Transform);
        var bone = new GameObject("head");
        var look = bone.AddComponent<LookAtBone>();
        Assert.Same(marker.Transform, look.m_LookAt);
        look.SetRootBone(bone.Transform);
        look.EnableLookAt(true);

        // The rig's forward axis is the bone's right, so a marker up and to the right is 45 degrees round one way.
        marker.Transform.Position = new Vector3(1f, 1f, 0f);
        Settle();
        Near.Equal(new Vector3(0f, -45f, 0f), look.m_targetAngle);
        Near.Equal(look.m_targetAngle, look.m_currentAngle, 0.01f);
        Assert.Equal(look.m_lookAtSmootTime, look.m_smootTime);

        marker.Transform.Position = new Vector3(0f, 0f, 1f);
        Settle();
        // The marker is now 90 degrees from the forward axis, which is beyond the limit. The
        // target falls back to zero and the restoring smooth time takes over.
        Assert.Equal((Vector3.Zero, look.m_restoreSmootTime), (look.m_targetAngle, look.m_smootTime));
        Near.Equal(Vector3.Zero, look.m_currentAngle, 0.01f);

        // The animation sets the bone's pose anew in every frame; here nothing does.
        void Settle()
        {
            // Six seconds in small steps are enough for the smoothed angle to reach its target
            // within the tolerance.
            for (int frame = 0; frame < 120; frame++)
            {
                // Without this reset, each frame's turn would be added to the one before.
                bone.Transform.Rotation = Quaternion.Identity;
                Step(0.05f);
            }
        }
    }

    private sealed class Asked : ISoundDataModel
    {
        public List<int> Ids { get; } = [];

        public AssetData? GetAssetData(int id)
        {
            // The request is recorded before null is returned, so the test sees which sound was
            // wanted without any sound data.
            Ids.Add(id);
            return null;
        }
    }

    private void StandAt(int cell, int frames)
    {
        // The half puts the player in the middle of a cell one metre wide, clear of its borders.
        _player.Transform.Position = new Vector3(cell + 0.5f, 0f, 0.5f);
        // Each frame lasts 0.1 s, so ten frames make a second.
        StepFrames(frames, 0.1f);
    }
}
