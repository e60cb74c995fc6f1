/*
 * Feeds server messages and GameInterface calls into a combat scene, then checks creatures,
 * skills, volumes, listeners and logs. A Message takes two numbers that select the order, and its
 * fields must be appended in the sequence and width in which the client reads them. Positions
 * travel as hundredths of a metre, so 900 means 9. StartupApplication runs in the constructor,
 * before any test sends an order.
 */
using Corvid.SampleServer;
using Framework;
using GameCore;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class ServerOrderTests : CombatTest
{
    public ServerOrderTests() => GameInterface.Instance().StartupApplication();

    [Theory]
    [InlineData(900, 9f)]
    [InlineData(1100, 11f)]
    public void AStopOrderPutsALivingCreatureWhereTheServerSays(int x, float expected)
    {
        Creature enemy = SpawnEnemy(8, 5);
        // No distance threshold applies to a living creature: moves of one and of three metres are
        // both carried out.
        Receive(new Message(0, 8).Long(enemy.Handle).Int(x).Int(500));
        Assert.Equal(expected, enemy.Transform.Position.X, 3);
    }

    // The player stands at (5, 5) and has just been told to walk on.
    [Theory]
    [InlineData(500, 5f, true)]
    [InlineData(700, 7f, true)]
    [InlineData(701, 7.01f, false)]
    public void AStopOrderForThePlayerStopsItOnlyBeyondTwoMetres(int x, float expected, bool walking)
    {
        // Handle, start (5, 5) and target (15, 5): the player is walking along x when the stop
        // order arrives.
        Receive(new Message(0, 9).Long(Player.Handle).Int(500).Int(500).Int(1500).Int(500));
        // The position is taken over in every case. At 700 the gap is exactly 2 m and walking goes
        // on from there; at 701 it is 2.01 m and walking ends.
        Receive(new Message(0, 8).Long(Player.Handle).Int(x).Int(500));
        Assert.Equal((expected, walking), (MathF.Round(Player.Transform.Position.X, 3), Player.IsWalking));
    }

    [Theory]
    [InlineData(900, 8f)]
    [InlineData(1100, 11f)]
    public void ACorpseIsMovedOnlyWhenTheServerPutsItMoreThanTwoMetresAway(int x, float expected)
    {
        Monster enemy = Spawn<Monster>(new monster_attr { type = (int)ConfigData.eEntityType.TYPE_MONSTER }, 8, 5);
        // This order makes the enemy a corpse at x = 8. A stop at 9 is then within two metres and
        // ignored, one at 11 is three away and obeyed.
        Receive(new Message(0, 35).Long(enemy.Handle).Long(Player.Handle).Int(0));
        Assert.True(enemy.IsDead);
        Receive(new Message(0, 8).Long(enemy.Handle).Int(x).Int(500));
        Assert.Equal(expected, enemy.Transform.Position.X, 3);
    }

    [Fact]
    public void AMoveForAnEntityNotYetShownIsKeptWholeInItsBag()
    {
        // Only the attribute record is registered, no creature. The move is written into it in the
        // message's own units, not divided by 100.
        var pending = new monster_attr { handle = 777 };
        EntityManager.AddAttr(pending);
        Receive(new Message(0, 9).Long(777).Int(100).Int(200).Int(300).Int(400));
        Assert.Equal((100, 200, 300, 400), (pending.x, pending.y, pending.tx, pending.ty));
    }

    [Fact]
    public void ASlotWaitsBehindAnyRunningAIAndTheOrderReachesTheSkills()
    {
        GameInterface.UpdateSkill([2, Sweep, 1, 0, 0, 1, 0, 0, 0], false);
        // The player holds no skill 999, so the answer is -1 and not a place in the queue.
        Assert.Equal(-1, GameInterface.PlayerUseSkillSlot(999, false));

        // Unlike the skill facade, the game facade waits behind the normal-attack machine too.
        Assert.True(Player.StartNormalAttack() >= 0);
        // The tuple is evaluated left to right, so ScheduledSkill is read after the call that sets
        // it. The answer 1 means the skill was scheduled.
        Assert.Equal((1, Sweep), (GameInterface.PlayerUseSkillSlot(Sweep, false), Player.ScheduledSkill?.ID ?? 0));

        GameInterface.PlayerSetSkillUserOrder([Sweep, Heal], 1);
        Assert.Equal([Sweep, Heal], Player.mSkillModule!.UseSkillInOrder!);
        Assert.Equal(1, Player.mSkillModule.UseSkillInOrderIndex);
    }

    [Fact]
    public void AnAreaTriggerSwitchBeforeAnyMapMakesNoMapManager()
    {
        // The manager has to be gone before the call, or the last check could not tell whether the
        // call made one.
        EngineObject.DestroyImmediate(SceneMap.MapManager.Instance.GameObject);
        Assert.False(SceneMap.MapManager.hasInstance);
        GameInterface.EnableAreaTriggerBehavior(0, 1);
        Assert.False(SceneMap.MapManager.hasInstance);
    }

    [Fact]
    public void TheEffectVolumeReachesEveryGroupButTheMusic()
    {
        SoundManager sounds = SoundManager.Instance;
        GameInterface.SoundManager_SetBgMusicVolume(0.8f);
        GameInterface.SoundManager_SetSoundEffectVolume(0.5f);
        // Group 0 is the music. The effect volume is set last, so it would show there if it
        // reached that group.
        Assert.Equal([0.8f, 0.5f, 0.5f, 0.5f], Enumerable.Range(0, 4).Select(sounds.GetVolume));
    }

    [Fact]
    public void HpBarSwitchesMustBeWholeNumbersAndBooleansAsTheyStand()
    {
        // Switches come in pairs of a whole number and a boolean, so three entries are logged as a
        // wrong length.
        GameInterface.EnableHUDHpbarCondition(1, [1, true, 2]);
        Log.Expect("EnableHUDHpbarCondition switchs.Length is wrong");
        Assert.Throws<InvalidCastException>(() => GameInterface.EnableHUDHpbarCondition(1, [1, 1]));
        // A boxed long cannot be unboxed as an int, even when its value would fit.
        Assert.Throws<InvalidCastException>(() => GameInterface.EnableHUDHpbarCondition(1, [1L, true]));
    }

    [Fact]
    public void ADeathStopsTheCreatureAndTellsTheBus()
    {
        Creature enemy = SpawnEnemy(8, 5);
        List<object?> dead = [];
        MsgDispatcher.AddEventListener(GlobalEventType.GAMELOGIC_ENTITY_DEAD_BROACAST, args => dead.Add(args?[0]));
        Receive(new Message(0, 35).Long(enemy.Handle).Long(Player.Handle).Int(0));
        // A death for a handle that no creature has must raise no event, so the list keeps one
        // entry.
        Receive(new Message(0, 35).Long(999_999).Long(Player.Handle).Int(0));
        Assert.Equal([enemy.Handle], dead);
    }

    [Fact]
    public void AnAwardListIsReadAndItsCountLogged()
    {
        // After the long comes the count, 2, then a byte and two ints for each award. The count is
        // what gets logged.
        Receive(new Message(20, 15).Long(1).Byte(2).Byte(1).Int(2).Int(3).Byte(4).Int(5).Int(6));
        Log.Expect(" Protocol_15_recv数量======2");
    }

    /// <summary>
    /// Null, empty and odd-length lists each have a log text of their own.
    /// </summary>
    [Theory]
    [InlineData(null, "EnableHUDNameCondition switchs == null")]
    [InlineData(new object[0], "EnableHUDNameCondition switchs.Length == 0")]
    [InlineData(new object[] { 1, true, 2 }, "EnableHUDNameCondition switchs.Length is wrong")]
    public void ABadListOfNameSwitchesIsLogged(object?[]? switches, string text)
    {
        GameInterface.EnableHUDNameCondition(1, switches);
        Log.Expect(text);
    }

    [Fact]
    public void AWatchHearsTheChangesOfItsHandleDecodedByItsKindsTableOnce()
    {
        // An attribute must be in the table of the watched kind to be decoded. Both tables get an
        // entry for attribute 7, the one sent below.
        Dictionary<string, Dictionary<int, int>> tables = NetWorkProtocolParser
            .Instance()
            .netWorkProtocolInfo.attrstruct_typelookup;
        (tables["actor"], tables["monster"]) = (new() { [7] = 6 }, new() { [7] = 6, [8] = 6 });
        List<string> heard = [];
        bool first = GameInterface.AddEntityEventListener(
            4242,
            0,
            (id, now, old) => heard.Add($"{id} {now} {old}"),
            null,
            null,
            null
        );
        // A handle takes one watch at a time: the second is refused with false and a log entry,
        // and the first stays in place.
        bool second = GameInterface.AddEntityEventListener(
            4242,
            1,
            (id, _, _) => heard.Add($"second {id}"),
            null,
            null,
            null
        );
        Assert.Equal((true, false), (first, second));
        Log.Expect("AddEntityEventListener already listenered call remove first");

        // Handle, number of changes, attribute, value. With no earlier value the first change
        // reports its own value as the old one: "7 5 5", then "7 9 5".
        Receive(new Message(0, 6).Long(4242).Byte(1).Byte(7).Int(5));
        Receive(new Message(0, 6).Long(4242).Byte(1).Byte(7).Int(9));
        // Neither another handle nor a change after removal may reach the callback.
        Receive(new Message(0, 6).Long(4343).Byte(1).Byte(7).Int(1));
        GameInterface.RemoveEntityEventListener(4242);
        Receive(new Message(0, 6).Long(4242).Byte(1).Byte(7).Int(2));

        Assert.Equal(["7 5 5", "7 9 5"], heard);
    }

    /// <summary>
    /// Level and layer count from 1: level 2, layer 2 picks [7, 0]. A level or layer beyond the
    /// lists gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "2 and 4.5")]
    [InlineData(2, 2, "7 and 0")]
    [InlineData(1, 1, "1 and 0")]
    [InlineData(3, 1, "")]
    [InlineData(2, 3, "")]
    public void ABuffDescriptionTakesTheNumbersOfItsLevelAndLayer(int level, int layer, string expected)
    {
        ConfigData.buffconfig buff = BufferModel.Instance().GetBuffer(1)!;
        (buff.desc, buff.descParam) = (
            "{0} and {1}",
            [
                [
                    [1f, 0f],
                ],
                [
                    [2f, 4.5f],
                    [7f, 0f],
                ],
            ]
        );
        Assert.Equal(expected, GameInterface.GetBuffDesc(1, level, layer));
        Assert.Equal("", GameInterface.GetBuffDesc(99, 1, 1));
    }

    [Fact]
    public void ABuffDescriptionThatWantsMoreNumbersThanItsLayerHasIsEmptyAndLoggedOnce()
    {
        ConfigData.buffconfig buff = BufferModel.Instance().GetBuffer(1)!;
        (buff.desc, buff.descParam) = (
            "{0} and {1}",
            [
                [
                    [3f],
                ],
            ]
        );
        // The text needs two numbers and the layer holds only 3. Asking twice shows that the
        // failure is logged for the row, not for each call.
        Assert.Equal(["", ""], [GameInterface.GetBuffDesc(1, 1, 1), GameInterface.GetBuffDesc(1, 1, 1)]);
        Log.Expect("buffconfig row 1 desc");
        Assert.False(Log.Contains("buffconfig row"));
    }

    // Sweep cools down for 2 s at level 1 and 3 s at level 2: the remaining time is kept as it is all the same.
    [Fact]
    public void ARemainingCoolDownIsKeptExactlyWhereTheLevelsDiffer()
    {
        // The fourth number is the remaining time in milliseconds. At 1.4 s the 1.5 s are not
        // over, at 1.6 s they are.
        SkillControl.SkillUsage? usage = GameInterface.UpdateSkill([2, Sweep, 1, 1500, 0, 1, 0, 0, 0], false);
        Pass(1.4f);
        Assert.False(usage!.IsUsable());
        Pass(0.2f);
        Assert.True(usage.IsUsable());
    }

    [Fact]
    public void ASkillEntryOfAnUnknownSlotMakesNothingAndAKnownOneReachesThePlayersSkills()
    {
        // The first number is the slot's kind: 5 is unknown and yields null, so skill 11 stays
        // unusable. With 2 the entry is stored under its skill id.
        Assert.Null(GameInterface.UpdateSkill([5, 11, 1, 0, 0, 1, 0, 0, 0], false));
        Assert.Equal(-1, GameInterface.PlayerUseSkillSlot(11, breakCurrentAI: true));
        SkillControl.SkillUsage? usage = GameInterface.UpdateSkill([2, 11, 1, 1500, 0, 1, 0, 0, 0], false);
        Assert.Same(usage, Player.mSkillModule!.SkillUseInfo[11]);
        Pass(1.4f);
        Assert.False(usage!.IsUsable());
        Pass(0.2f);
        Assert.True(usage.IsUsable());
    }
}
