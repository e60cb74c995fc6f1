/*
 * Steps an engine frame by frame to check three components: the flight of DOCreatureFlow, the slow
 * motion of BulletTimeObj and the points of ActorFormation. A test adds the component to a new
 * object, starts it, steps a known stretch of time and reads back the height, Time.Scale or the
 * captured points. Time.Scale, the message listeners and the installed NavMesh are global, so the
 * slow-motion tests that count ends add their listener before the start.
 */
using ActorSystem;
using CorvidEngine.Navigation;
using CorvidEngine.Tweening;
using GameCore;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class SideComponentTests : EngineTest
{
    [Fact]
    public void AFlightIsCappedLandsAndEndsOnTheGround()
    {
        var flow = new GameObject().AddComponent<DOCreatureFlow>();
        Transform model = flow.m_TweenTarget = new GameObject().Transform;
        model.LocalPosition = new Vector3(0f, 4.1f, 0f);
        flow.StartTween(1f, 2f, 0.5f, Ease.Linear, Ease.Linear, 0.5f, -1, -1);
        StepFrames(9, 0.1f);
        Near.Equal(5f, model.LocalPosition.Y, 0.11f);

        // The flow reports its end while the model is still 0.3 to 0.5 up; the last stretch to
        // exactly 0 takes further frames.
        StepUntil(() => !flow.IsFlowing);
        Assert.InRange(model.LocalPosition.Y, 0.3f, 0.5f);
        StepFrames(10);
        Assert.Equal(0f, model.LocalPosition.Y);
    }

    [Fact]
    public void SlowMotionDoesNotMultiplyAndEndsAfterRealTime()
    {
        int ends = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.BULLETTIME_END, _ => ends++);
        var bulletTime = new GameObject().AddComponent<BulletTimeObj>();
        bulletTime.StartBulletTime(0.5f, 9f);
        // The second start replaces the first: the scale becomes 0.1, not 0.5 * 0.1 = 0.05, and
        // the 9 seconds give way to 1.
        bulletTime.StartBulletTime(0.1f, 1f);
        StepFrames(9, 0.1f);
        Assert.Equal((0.1f, 0), (Time.Scale, ends));
        // That makes 1.2 s of real time but only about 0.12 s at a scale of 0.1, so a duration
        // counted in scaled time would still be running. Two starts give one end.
        StepFrames(3, 0.1f);
        Assert.Equal((1f, 1), (Time.Scale, ends));
    }

    // A script's pause holds through a slow motion and after it; a period of no length still tells of its end.
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(1f, -1f, 0.5f)]
    public void SlowMotionGivesBackTheScaleItFoundAndAlwaysTellsOfItsEnd(float found, float duration, float during)
    {
        int ends = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.BULLETTIME_END, _ => ends++);
        Time.Scale = found;
        var bulletTime = new GameObject().AddComponent<BulletTimeObj>();
        bulletTime.StartBulletTime(0.5f, duration);
        // The factor multiplies the scale that was found, as in 0.5 * 0.5 = 0.25, and it applies
        // at once even for a duration of 0 or -1.
        Assert.Equal(during, Time.Scale);

        StepFrames(12, 0.1f);
        Assert.Equal((found, 1), (Time.Scale, ends));
    }

    [Fact]
    public void ASlowMotionDestroyedBeforeItsEndGivesBackTheScaleAndTellsOfItsEnd()
    {
        int ends = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.BULLETTIME_END, _ => ends++);
        var bulletTime = new GameObject().AddComponent<BulletTimeObj>();
        bulletTime.StartBulletTime(0.5f, 9f);
        StepFrames(2, 0.1f);
        // Only 0.2 of 9 seconds have passed, so the end must come from the destruction. The two
        // frames after it would show a second report.
        EngineObject.DestroyImmediate(bulletTime.GameObject);
        StepFrames(2, 0.1f);
        Assert.Equal((1f, 1), (Time.Scale, ends));
    }

    [Fact]
    public void APauseSetDuringASlowMotionOutlastsIt()
    {
        var bulletTime = new GameObject().AddComponent<BulletTimeObj>();
        bulletTime.StartBulletTime(0.5f, 1f);
        // Changes the scale from outside after the start. Putting back the 1 found at the start
        // would undo this pause.
        Time.Scale = 0f;
        StepFrames(12, 0.1f);
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void AFormationMarksThePointsThatHaveNoGround()
    {
        NavMesh.Install(NavMeshData.Read(NavMeshBaker.BakeGrid(10, 10, 1f, (_, _) => 0f, (_, _) => true)));
        var formation = new GameObject().AddComponent<ActorFormation>();
        formation.AddPoint(0f, 2f, eFormationPos.eFront);
        formation.AddPoint(0f, -2f, eFormationPos.eBack);
        formation.CapturePosition(new Vector3(5f, 0f, 5f));
        // The front point moves to z 0.5 + 2 = 2.5. The back one would be at -1.5, off the grid,
        // so its owner becomes -1 and it keeps z 5 - 2 = 3 from the first capture.
        formation.CapturePosition(new Vector3(5f, 0f, 0.5f));
        Assert.Equal([(0, 2.5f), (-1, 3f)], formation.formationRuntime.Select(unit => (unit.mOwner, unit.mPosition.Z)));
    }

    [Fact]
    public void AFormationTurnsToTheYawThatItsCreatureIsTurningTo()
    {
        NavMesh.Install(NavMeshData.Read(NavMeshBaker.BakeGrid(10, 10, 1f, (_, _) => 0f, (_, _) => true)));
        var creature = new GameObject("Entity").AddComponent<PlayerAvatar>();
        (creature.Dir, creature.TargetDir) = (0f, 90f);
        var formation = creature.GameObject.AddComponent<ActorFormation>();
        formation.AddPoint(0f, 2f, eFormationPos.eFront);
        // Two ahead at the target yaw of 90 is +x, so the point is (7, 0, 5); the present yaw of 0
        // would give (5, 0, 7).
        formation.CapturePosition(new Vector3(5f, 0f, 5f));
        Near.Equal(new Vector3(7f, 0f, 5f), formation.formationRuntime[0].mPosition);
    }
}
