/*
 * Checks the static EntityInterface functions through which scripts reach entities, the player,
 * teleport switches, culling and config options. Tests call them directly from C# to see exact
 * results and exceptions, or through CS.EntityInterface in script text to see what a script
 * receives. Entities come from the spawn helpers and are addressed by objectLookupID. Several
 * functions write static settings on other classes, such as PlayerAvatarControl and
 * EntityCullRuleBook, so those tests read the static fields afterwards. Failure takes two forms, a
 * LuaException or a log entry with a default result, and tests pin which function uses which.
 */
using Corvid.Scripting;
using GameLogic;
using GameState;
using Lua;

namespace Corvid.Client.Tests;

public sealed class EntityInterfaceTests : CombatTest
{
    /// <summary>
    /// The exception text is the function name and a fixed phrase with the id joined on without a
    /// space, hence found0 and found-17. The logging functions return false or 0 instead, and each
    /// is called with an unknown id and paired with its own log line.
    /// </summary>
    [Fact]
    public void AnUnknownIdIsAScriptErrorExceptForTheFunctionsThatLogIt()
    {
        // Lookup ids count up over the whole run, so only ids below 1 are sure to name nobody.
        Assert.Equal(
            "Creature_PauseAI object not found0",
            Assert.Throws<LuaException>(() => EntityInterface.Creature_PauseAI(0)).Message
        );
        Assert.Equal(
            "Creature_DetectGround object not found-17",
            Assert.Throws<LuaException>(() => EntityInterface.Creature_DetectGround(-17, 1f, 1f, out _)).Message
        );

        Assert.False(EntityInterface.Creature_AddBuff(-17, 1, 5L, 1));
        Log.Expect("Creature_AddBuff unable to find creatue -17");
        Assert.Equal(0L, EntityInterface.Creature_StartBuffEffect(-18, 1));
        Log.Expect("Creature_StartBuffEffect unable to find creatue -18");
        EntityInterface.Creature_CommandAny(-19, 1, 0);
        Log.Expect("Creature_CommandAny unable to find creatue -19");
        Assert.False(EntityInterface.Creature_RemoveBuff(-20, 5L));
        Log.Expect("Creature_RemoveBuff unable to find creatue -20");
        Assert.False(EntityInterface.Creature_EndBuffEffect(-21, 5L));
        Log.Expect("Creature_EndBuffEffect unable to find creatue -21");
        // This one has kept an older name in its text.
        Assert.False(EntityInterface.Creature_IsChatDialogueAvailable(-22));
        Log.Expect("Creature_IsChatAble unable to find creatue -22");
    }

    [Fact]
    public void AScriptThatCallsWithAnotherCountOfArgumentsIsToldTheFunction()
    {
        Creature enemy = SpawnEnemy(8, 5);
        Give("id", enemy.objectLookupID);
        // DetectGround is given two arguments, a count that fits none of its forms, and the
        // culling switch is given none. The name expected in the error is cut from the call text
        // up to its bracket, so another case needs only one more string.
        foreach (string call in new[] { "Creature_DetectGround(id, 8)", "EntityCullManager_SetIsCullAllEntity()" })
        {
            string function = call[..call.IndexOf('(')];
            Assert.Contains(
                $"invalid arguments to method: Lua.EntityInterface.{function}\n",
                ErrorOf($"CS.EntityInterface.{call}")
            );
        }
        // With the right number of arguments the call gets through, and the script sees the
        // function's own error instead of the argument one.
        Assert.Contains("Creature_PauseAI object not found0", ErrorOf("CS.EntityInterface.Creature_PauseAI(0)"));
    }

    /// <summary>
    /// A HumanMonster also counts as a Monster, but a plain Monster is not a HumanMonster, and the
    /// player is not an OtherPlayer. A wrong kind gives null, and so does id 0, where other
    /// functions here throw.
    /// </summary>
    [Fact]
    public void TheTypedGettersAnswerOnlyForTheirKindAndItsDescendants()
    {
        Monster wolf = Spawn<Monster>(new NetWorkUnit.monster_attr { type = 1 }, 8, 5);
        HumanMonster bandit = Spawn<HumanMonster>(new NetWorkUnit.monster_attr { type = 14 }, 9, 5);
        Assert.Same(bandit, EntityInterface.GetMonster(bandit.objectLookupID));
        Assert.Same(wolf, EntityInterface.GetMonster(wolf.objectLookupID));
        Assert.Null(EntityInterface.GetHumanMonster(wolf.objectLookupID));
        Assert.Same(Player, EntityInterface.GetPlayerAvatar(Player.objectLookupID));
        Assert.Null(EntityInterface.GetOtherPlayer(Player.objectLookupID));
        Assert.Null(EntityInterface.GetPlayerPet(0));
    }

    [Fact]
    public void TheTeleportSwitchesReachThePlayerControl()
    {
        var gate = new ConfigData.teleportconfig { id = 7 };
        // Notices are spaced in real time, which a test does not step: the last one is made long past.
        PlayerAvatarControl.s_disabledTeleportErrorPass =
            Time.Real - PlayerAvatarControl.s_disabledTeleportErrorInterval - 1f;
        // The three lists run side by side: id 7 is disabled with a notice and id 8 is listed as
        // not disabled. Asking about gate 7 is what shows the notice, so exactly one warning is
        // expected.
        EntityInterface.PlayerAvatarControl_SetTeleportDisabled([7, 8], [true, false], ["门已关闭", null]);
        Assert.True(PlayerAvatarControl.IsTeleportDisabled(gate, Player));
        Assert.Equal("门已关闭", Assert.Single(Warnings));
        Assert.False(PlayerAvatarControl.IsTeleportDisabled(new ConfigData.teleportconfig { id = 8 }, Player));
        // Null lists clear what was set before, so gate 7 is open again.
        EntityInterface.PlayerAvatarControl_SetTeleportDisabled(null, null, null);
        Assert.False(PlayerAvatarControl.IsTeleportDisabled(gate, Player));

        // This switch has the opposite sense to the value read back: disabling everything makes
        // GetCanCheckTeleport false.
        EntityInterface.PlayerAvatarControl_SetAllTeleportDisabled(true);
        Assert.False(PlayerAvatarControl.GetCanCheckTeleport());
        EntityInterface.PlayerAvatarControl_SetAllTeleportDisabled(false);
        Assert.True(PlayerAvatarControl.GetCanCheckTeleport());

        EntityInterface.PlayerAvatarControl_SetTeleportCheckIntervals(2, 5);
        Assert.Equal(
            (2f, 5f),
            (PlayerAvatarControl.s_teleportCheckInterval, PlayerAvatarControl.s_disabledTeleportErrorInterval)
        );
    }

    /// <summary>
    /// The numbers are stored one by one in the order limit, cull-out interval, check interval. A
    /// list of 3 and 1 therefore overwrites the first two before the missing third fails the call,
    /// and the check interval stays 6 from the earlier start.
    /// </summary>
    [Fact]
    public void ACullingStartWithTooFewNumbersKeepsThoseGivenAndFails()
    {
        EntityInterface.EntityCullManager_Intialize([4, 2, 6]);
        Assert.Equal(
            (4, 2f, 6f),
            (
                EntityCullRuleBook.s_maxUnCullPreUpdate,
                EntityCullManager.Instance.mCullOutInterval,
                EntityCullManager.Instance.mCullCheckInterval
            )
        );
        ErrorOf("CS.EntityInterface.EntityCullManager_Intialize({ 3, 1 })");
        Assert.Equal(
            (3, 1f, 6f),
            (
                EntityCullRuleBook.s_maxUnCullPreUpdate,
                EntityCullManager.Instance.mCullOutInterval,
                EntityCullManager.Instance.mCullCheckInterval
            )
        );
    }

    [Fact]
    public void WithoutAMainPlayerThePlayerFunctionsLogAndTheNearbySpotIsAnError()
    {
        Creature enemy = SpawnEnemy(8, 5);
        // The creature is looked up before the player, so an unknown id reports o = null while a
        // player still exists. Once the player is cleared, a known creature gets as far as the
        // player = null error.
        Assert.Equal("Creaute_NearbyPosition o = null", NearbyError(enemy.objectLookupID + 100));

        EntityInterface.SetPlayerAvatar(null);
        EntityInterface.PlayerAvatar_StartAIModule(2, "idle", false);
        Log.Expect("PlayerAvatar_StartAIModule o = null");
        EntityInterface.PlayerAvatar_StopAIModule();
        Log.Expect("PlayerAvatar_StopAIModule o = null");
        EntityInterface.PlayerAvatar_StartNormalAttack();
        Log.Expect("PlayerAvatar_StartNormalAttack o = null");
        EntityInterface.PlayerAvatar_StopNormalAttack();
        Log.Expect("PlayerAvatar_StopNormalAttack o = null");
        Assert.Equal("Creaute_NearbyPosition player = null", NearbyError(enemy.objectLookupID));

        static string NearbyError(int id) =>
            Assert.Throws<LuaException>(() => EntityInterface.Creaute_NearbyPosition(id, out _, out _)).Message;
    }

    [Theory]
    [InlineData(5f, 5f, 5f, 5f)]
    [InlineData(-10f, -10f, -10f, -10f)]
    public void ANearbySpotOnTheCreatureOrOffTheMeshFallsBackToAPlace(
        float x,
        float z,
        float expectedX,
        float expectedZ
    )
    {
        // On the player's own spot the share is infinite; off the mesh neither candidate is accepted.
        Creature enemy = SpawnEnemy(x, z);
        // Enemy and player both stand at (5, 5) in the first case, so the distance to divide by is
        // 0. In the second the creature's own position comes back unchanged.
        EntityInterface.Creaute_NearbyPosition(enemy.objectLookupID, out float nearX, out float nearZ);
        Assert.Equal((expectedX, expectedZ), (nearX, nearZ));
    }

    [Fact]
    public void ANearbySpotLiesTowardThePlayerAtBothRadiiAndAHalfMetreFromTheCreature()
    {
        Creature enemy = SpawnEnemy(10, 5);
        // The spot is measured from the creature along the line to the player. With radii of 0.5
        // each, say, the gap would be 1.5 and the spot x = 8.5. Both stand at z = 5, so z does not
        // change.
        float gap = enemy.CollisionRadius + Player.CollisionRadius + 0.5f;
        EntityInterface.Creaute_NearbyPosition(enemy.objectLookupID, out float x, out float z);
        Assert.Equal(10f - gap, x, 4);
        Assert.Equal(5f, z, 4);
    }

    /// <summary>
    /// The priority is one static value that an OtherPlayer reads when asked, so a component made
    /// before the write also answers 5.
    /// </summary>
    [Fact]
    public void OneWriteChangesEveryOtherPlayersPriority()
    {
        var other = new GameObject("other").AddComponent<OtherPlayer>();
        Assert.Equal(1000, other.GetSwitchPriority());
        EntityInterface.OtherPlayerSwitchPriority = 5;
        Assert.Equal(5, other.GetSwitchPriority());
    }

    /// <summary>
    /// The result is a configuration id and not a yes or no: 0 means that no entity of the type
    /// exists, and the spawned monster gives its 7. A plain monster does not answer for the human
    /// monster type.
    /// </summary>
    [Fact]
    public void AnEntityOfATypeGivesItsConfigurationId()
    {
        Assert.Equal(0, EntityInterface.HasEntityOfType((int)ConfigData.eEntityType.TYPE_MONSTER));
        SpawnEnemy(9, 5, id: 7);
        Assert.Equal(7, EntityInterface.HasEntityOfType((int)ConfigData.eEntityType.TYPE_MONSTER));
        Assert.Equal(0, EntityInterface.HasEntityOfType((int)ConfigData.eEntityType.TYPE_HUMAN_MONSTER));
    }

    [Fact]
    public void EntityOptionsChangeOnlyWhereAListIsGiven()
    {
        // The row is the same object the function changes, so later checks on it see the new
        // options without another lookup.
        ConfigData.entityscriptoptions row = Framework.CommonConfigModel.GetEntityscriptoptions(1)!;
        EntityInterface.SetEntityDataControl(1, [3, 4], [9]);
        // Null means leave the list as it is, whereas the empty list further down replaces it and
        // removes event 9. An id without a row throws even when both lists are null.
        EntityInterface.SetEntityDataControl(1, null, null);
        Assert.Equal([3, 4], row.totable_options);
        Assert.Equal((true, false), (row.HasAttrChangeLuaEvent(9), row.HasAttrChangeLuaEvent(8)));

        EntityInterface.SetEntityDataControl(1, null, []);
        Assert.False(row.HasAttrChangeLuaEvent(9));
        Assert.Throws<LuaException>(() => EntityInterface.SetEntityDataControl(99, null, null));
    }

    [Fact]
    public void APlaceInCentimetresIsKeptAndShownInMetresAndShownBuffsTakeFreshNegativeHandles()
    {
        Creature enemy = SpawnEnemy(8, 5);
        // The attributes keep the centimetres as given, and the transform gets them divided by
        // 100: 250 becomes 2.5 and -100 becomes -1. The attribute's y is the world's Z.
        EntityInterface.Creature_SetLocationXZCMeter(enemy.objectLookupID, 250, -100);
        Assert.Equal((250, -100), (enemy.EntityAttr!.x, enemy.EntityAttr.y));
        Assert.Equal((2.5f, -1f), (enemy.Transform.Position.X, enemy.Transform.Position.Z));

        // Handles made here start below zero and go down by one for each effect. Ending the first
        // one must succeed although a newer effect was started after it.
        long first = EntityInterface.Creature_StartBuffEffect(enemy.objectLookupID, 1);
        long second = EntityInterface.Creature_StartBuffEffect(enemy.objectLookupID, 1);
        Assert.True(first < 0);
        Assert.Equal(first - 1, second);
        Assert.True(EntityInterface.Creature_EndBuffEffect(enemy.objectLookupID, first));
    }

    [Fact]
    public void ScriptsGetTheOutputValuesAfterTheResult()
    {
        Creature enemy = SpawnEnemy(8, 5);
        Give("id", enemy.objectLookupID);
        Assert.Equal("8 5", Show("CS.EntityInterface.Creature_GetPositionXZ(id, nil, nil)"));
        // The count of returned values depends on the form called: with the id alone only the
        // result comes back, and with a position and a place for the out parameter there are two
        // values.
        Assert.Equal(
            "1 2",
            Show(
                "select('#', CS.EntityInterface.Creature_DetectGround(id)), select('#', CS.EntityInterface.Creature_DetectGround(id, 8, 5, nil))"
            )
        );
    }
}
