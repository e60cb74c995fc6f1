using Corvid.Scripting;
using GameLogic;
using Lua;

namespace Corvid.Client.Tests;

public sealed class EntityInterfaceTests : CombatTest
{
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
    }

    [Fact]
    public void WithoutAMainPlayerThePlayerFunctionsLogAndTheNearbySpotIsAnError()
    {
        Creature enemy = SpawnEnemy(8, 5);
        Assert.Equal("Creaute_NearbyPosition o = null", NearbyError(enemy.objectLookupID + 100));

        EntityInterface.SetPlayerAvatar(null);
        EntityInterface.PlayerAvatar_StopAIModule();
        Log.Expect("PlayerAvatar_StopAIModule o = null");
        EntityInterface.PlayerAvatar_StartNormalAttack();
        Log.Expect("PlayerAvatar_StartNormalAttack o = null");
        Assert.Equal("Creaute_NearbyPosition player = null", NearbyError(enemy.objectLookupID));

        static string NearbyError(int id) =>
            Assert.Throws<LuaException>(() => EntityInterface.Creaute_NearbyPosition(id, out _, out _)).Message;
    }

    [Fact]
    public void ACreatureOnThePlayersSpotGivesThePlayersSpot()
    {
        Creature enemy = SpawnEnemy(5, 5);
        EntityInterface.Creaute_NearbyPosition(enemy.objectLookupID, out float x, out float z);
        Assert.Equal((5f, 5f), (x, z));
    }

    [Fact]
    public void OneWriteChangesEveryOtherPlayersPriority()
    {
        var other = new GameObject("other").AddComponent<OtherPlayer>();
        Assert.Equal(1000, other.GetSwitchPriority());
        EntityInterface.OtherPlayerSwitchPriority = 5;
        Assert.Equal(5, other.GetSwitchPriority());
    }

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
        ConfigData.entityscriptoptions row = Framework.CommonConfigModel.GetEntityscriptoptions(1)!;
        EntityInterface.SetEntityDataControl(1, [3, 4], [9]);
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
        EntityInterface.Creature_SetLocationXZCMeter(enemy.objectLookupID, 250, -100);
        Assert.Equal((250, -100), (enemy.EntityAttr!.x, enemy.EntityAttr.y));
        Assert.Equal((2.5f, -1f), (enemy.Transform.Position.X, enemy.Transform.Position.Z));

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
        Assert.Equal(
            "1 2",
            Show(
                "select('#', CS.EntityInterface.Creature_DetectGround(id)), select('#', CS.EntityInterface.Creature_DetectGround(id, 8, 5, nil))"
            )
        );
    }
}
