/*
 * Drives AreaTrigger through its visits, directly with CheckEventState or by letting the
 * AreaTriggerManager examine the player in each frame. A script table named Areas appends every
 * event it receives to the string heard, as kind, event id and trigger index. Kind 1 is an enter
 * and kind 3 a leave, so "1,7,0 3,7,0 " is one full visit to trigger 0 with event 7. Triggers must
 * be placed under their parent before Init or AddTrigger runs, because those calls give out the
 * indices.
 */
using ActionSystem;
using AreaTriggers;
using Framework;
using SceneMap;

namespace Corvid.Client.Tests;

public sealed class AreaTriggerTests : CombatTest
{
    private readonly AreaTriggerManager _manager;

    public AreaTriggerTests()
    {
        _manager = new GameObject("triggers").AddComponent<AreaTriggerManager>();
        Run(
            "heard = ''; Areas = { onAreaEvent = function(...) heard = heard .. table.concat({ ... }, ',') .. ' ' end }"
        );
        // The events reach the script through the table that this component is given.
        new GameObject("input").AddComponent<PlayerInput>().SetTable("Areas");
        // The manager checks triggers only while the scene is ready, so without this the tests
        // that step frames would hear nothing.
        MapManager.Instance.IsSceneAllReady = true;
    }

    [Theory]
    [InlineData(1, "iiooii", "Enter Inside Dead Dead Dead Dead", "1,7,0 3,7,0 ")]
    [InlineData(2, "iiooiio", "Enter Inside Leave OutSide Enter Inside Dead", "1,7,0 3,7,0 1,7,0 3,7,0 ")]
    [InlineData(1, "ioi", "Enter OutSide Dead", "1,7,0 ")]
    public void ATriggerStepsThroughItsVisitsAndRetires(int uses, string places, string states, string heard)
    {
        AreaTrigger trigger = Add(_manager.Transform, 7);
        trigger._totalUseCount = uses;
        _manager.Init();

        Assert.Equal(
            states,
            string.Join(
                ' ',
                places.Select(place =>
                    trigger.CheckEventState(trigger.Transform.Position + Vector3.Up * (place == 'i' ? 0.5f : 1f))
                )
            )
        );
        Assert.Equal(heard, Show("heard"));
    }

    [Fact]
    public void AddedTriggersAreNumberedOnWaitForTheSceneAndLeaveWithIt()
    {
        // Moved away from the player, the map's own trigger stays silent but still takes index 0,
        // so the added one becomes 1.
        Add(_manager.Transform, 7).Transform.Position = Vector3.Zero;
        _manager.Init();
        var root = new GameObject("root");
        Add(root.Transform, 8);
        _manager.AddTrigger(root);

        MapManager.Instance.IsSceneAllReady = false;
        StepFrames(2);
        Assert.Equal("", Show("heard"));

        MapManager.Instance.IsSceneAllReady = true;
        // Two frames are needed, one for Enter and one for Inside, since a leave is only told
        // after Inside.
        StepFrames(2);
        // The player has not moved, so the leave in the expected text comes from the scene being
        // left.
        _manager.OnLeaveScene();
        _manager.ClearTrigger();
        Assert.Equal("1,8,1 3,8,1 ", Show("heard"));
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void ATriggerOfItsOwnRunsItsActionAndTellsNoScript()
    {
        AreaTrigger trigger = Add(_manager.Transform, 7);
        (trigger._needSendEventToLua, trigger._enterActionId) = (false, Gesture);
        _manager.Init();
        StepFrames(2);

        // The trigger has two action managers, and only the first, which runs the enter action,
        // may be busy.
        Assert.Equal(
            [true, false],
            trigger
                .GetComponents<ActionManager>()
                .Select(manager => manager.CurrentActionStatus == ActionStatus.Running)
        );
        Assert.Equal("", Show("heard"));
    }

    [Fact]
    public void AnEmptyMapChecksNothingUntilAddedTriggersAreNumberedAfterItsOwn()
    {
        _manager.Init();
        StepFrames(1);
        for (int i = 0; i < 3; i++)
            Add(_manager.Transform, 5).Transform.Position = Player.Transform.Position + Vector3.Right * 50f;
        _manager.Init();
        var root = new GameObject("root");
        Add(root.Transform, 8);
        AreaTrigger last = Add(root.Transform, 9);
        last._dynamicObj = new GameObject("shown").AddComponent<DynamicObjBase>();
        last._dynamicObj.GameObject.SetActive(false);
        _manager.AddTrigger(root);
        StepFrames(1);

        Assert.Equal("1,8,3 1,9,4 ", Show("heard"));
        // Trigger 4 is the last one, whose linked object was hidden above and is now shown by its
        // index.
        _manager.EnableBehavior(4, 0);
        Assert.True(last._dynamicObj.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHiddenTriggerKeepsItsVisitAndFiresTheLeaveOnceShownAgain()
    {
        AreaTrigger trigger = Add(_manager.Transform, 7);
        // With a second use left, the end of the first visit returns Leave. With one use it would
        // return Dead.
        trigger._totalUseCount = 2;
        _manager.Init();
        Vector3 inside = trigger.Transform.Position;
        Vector3 away = inside + Vector3.Right * 5f;

        Assert.Equal(TriggerState.Enter, trigger.CheckEventState(inside));
        Assert.Equal(TriggerState.Inside, trigger.CheckEventState(inside));
        trigger.GameObject.SetActive(false);
        // While hidden, the trigger answers OutSide without closing the visit, so no leave is lost
        // or told early.
        Assert.Equal(TriggerState.OutSide, trigger.CheckEventState(away));
        trigger.GameObject.SetActive(true);
        Assert.Equal(TriggerState.Leave, trigger.CheckEventState(away));
        Assert.Equal("1,7,0 3,7,0 ", Show("heard"));
    }

    [Fact]
    public void ARetiredTriggerKeepsItsIndexUntilTheMapIsCleared()
    {
        AreaTrigger trigger = Add(_manager.Transform, 7);
        trigger._dynamicObj = new GameObject("shown").AddComponent<DynamicObjBase>();
        trigger._dynamicObj.GameObject.SetActive(false);
        _manager.Init();
        StepFrames(2);
        // The player walks out after Enter and Inside, which completes the visit and uses the
        // trigger up.
        Player.Transform.Position += Vector3.Right * 5f;
        StepFrames(3);
        Assert.Equal("1,7,0 3,7,0 ", Show("heard"));

        _manager.EnableBehavior(0, 3);
        Assert.True(trigger._dynamicObj.GameObject.ActiveSelf);
        // The first linked object is already active and could not show a second effect, so a fresh
        // hidden one takes its place.
        trigger._dynamicObj = new GameObject("later").AddComponent<DynamicObjBase>();
        trigger._dynamicObj.GameObject.SetActive(false);
        _manager.ClearTrigger();
        // After the clear, index 0 leads to no trigger, so the call changes nothing.
        _manager.EnableBehavior(0, 3);
        Assert.False(trigger._dynamicObj.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEditedTriggerIsStoredAsThreeFloatsAFloatAndTwoIntegers()
    {
        SESceneAreaTrigger edited = new GameObject("edited").AddComponent<SESceneAreaTrigger>();
        (edited.Transform.Position, edited.radiu, edited.eventID, edited.useCount) = (
            new Vector3(1f, 2f, 3f),
            4f,
            5,
            6
        );
        AreaTriggerConfig record = edited.AsData();
        byte[] bytes = ConfigData.RawFile.Encode(record.Write);

        // Three position floats, one radius float and two integers of four bytes each make 24,
        // with the radius at offset 12, right after the position.
        Assert.Equal(24, bytes.Length);
        Assert.Equal(4f, BitConverter.ToSingle(bytes, 12));
        AreaTriggerConfig back = AreaTriggerConfig.Read(ConfigData.RawFile.Over(bytes));
        Assert.Equal((new Vector3(1f, 2f, 3f), 4f, 5, 6), (back.position, back.radiu, back.eventID, back.useCount));
        // The base class has no record of its own to store and returns null.
        Assert.Null(new GameObject("base").AddComponent<SESceneClientTriggerBase>().AsData());
    }

    private AreaTrigger Add(Transform parent, int eventID)
    {
        // The trigger starts on the player's own position, so it is entered at the first check
        // unless the test moves it.
        AreaTrigger trigger = new GameObject("trigger").AddComponent<AreaTrigger>();
        trigger.Transform.SetParent(parent);
        (trigger.Transform.Position, trigger._eventID, trigger._needSendEventToLua) = (
            Player.Transform.Position,
            eventID,
            true
        );
        return trigger;
    }
}
