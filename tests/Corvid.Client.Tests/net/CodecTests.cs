/*
 * Runs the protocol parser from raw bytes to Lua values and back, using a message description
 * written for these tests. The constructor packs that description into a config bundle, loads it,
 * and connects the parser to a Lua state whose OnRecvPacket records what it is given. Tests send a
 * message with Receive, or line several up with Queue and run Service.OnUpdate to see what one
 * frame takes in, then read the Lua globals calls, last and heard. Entity messages of system 0
 * become pooled attribute bags, so several tests also count what returns to the pool.
 */
using Common;
using ConfigData;
using Corvid.SampleServer;
using Corvid.Scripting;
using GameState;
using NetWorkUnit;
using static NetWorkUnit.NetWorkProtocolParser;

namespace Corvid.Client.Tests;

public sealed class CodecTests : NetTest
{
    /// <summary>
    /// Small messages that each exercise one feature: length-prefixed and fixed arrays, conditions,
    /// a switch, nesting, and records without fields. System 201 is described for sending only, and
    /// type 2 is allowed by a monster condition but has no row in the options table, because tests
    /// depend on both gaps.
    /// </summary>
    private const string Description = """
        struct Item { int id, uchar size length, ushort[] gems }
        struct Sword { uchar kind, string edge }
        struct Nest { uchar more length, Nest[] inner }
        struct Hollow {}
        struct Shell { ushort count length, Hollow[] hollows }
        variable Bonus { int attack, float speed }
        recv 200.1 Empty {}
        recv 200.2 Bag { uchar size length, Item[] items, uchar kind compare, int extra if > 3, bool last }
        recv 200.3 Six { char a, short b, uint c, int64 d, float e, Bonus[1] f }
        recv 200.4 Pick { uchar kind compare, switch - Sword }
        recv 200.5 Deep { Nest nest }
        recv 200.6 Shells { ushort count length, Shell[] shells }
        send 200.1 Use { bool flag, uchar size, Item[] items, string note }
        send 201.1 Ping {}
        recv 0.2 monster { string C_NAME, int C_TYPE, int64 C_OWNER, int P_LEVEL if C_TYPE in 1 2 }
        recv 0.52 guard { string C_NAME, end, int P_LEVEL }
        recv 15.2 drop { string C_NAME, int C_TYPE }
        recv 0.4 stranger { string C_NAME, int C_TYPE }
        recv 0.3 actor { int64 handle, ushort size, string list, string name, uchar P_LEVEL }
        attributes actor { int P_ID }
        """;

    /// <summary>
    /// The parts are sorted because pairs visits keys in no fixed order. The loop over arguments
    /// uses select("#") so that nil values count too, and starts at 3 because the first two are the
    /// system and message ids.
    /// </summary>
    private const string Script = """
        local function show(value)
            if type(value) ~= "table" then return tostring(value) end
            local parts = {}
            for key, item in pairs(value) do parts[#parts + 1] = key .. "=" .. show(item) end
            table.sort(parts)
            return "{" .. table.concat(parts, ",") .. "}"
        end
        function OnRecvPacket(...)
            calls = (calls or 0) + 1
            last, heard = {...}, ""
            for index = 3, select("#", ...) do heard = heard .. show(last[index]) .. ";" end
        end
        function OnPrintPacket() end
        """;

    private readonly LuaState _lua = new();

    public CodecTests()
    {
        var built = TestContent.Fixture(
            Folder,
            ("protocol/protocols.protocol", ""),
            ("protocol/test.messages", Description),
            ("tables/entityscriptoptions.csv", "id,createEntityInLua\n1,1\n3,1\n4,1\n14,1\n21,1\n22,1")
        );
        GamePath.Init();
        // The bundle must lie in the writable folder before LoadConfigBundle looks for it there.
        FileHelper.CopyFile(built.InstalledFolder + "/Linux/config.ab", GamePath.WritableAssetBundlePath + "config.ab");
        new GameObject("#Loaders").AddComponent<DataLoader>().LoadConfigBundle();
        DataLoader.s_data_from_bundle = true;
        new GameObject("Pools").AddComponent<PoolSystem.ContainerObjectPoolManager>();

        // The script runs before Init, so its functions exist when the parser is connected to the
        // state. Load comes last, as it needs both the parser and the loaded bundle.
        _lua.DoString(Script);
        _lua.InModule("CS", state => state.RegisterFunction("Create", NetWorkProtocolParser.CreateNetPacket));
        NetWorkProtocolParser.Instance().Init(_lua);
        NetWorkProtocolParser.Instance().Load(NetWorkProtocolParser.cDataPath);
    }

    public override void Dispose()
    {
        _lua.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Numbers are little-endian, and text is a two-byte length, the bytes and a closing zero: 0100
    /// 61 00 is "a". In Bag, kind 3 fails the test "&gt; 3", which drops extra and the field after
    /// it as well. In Six, the fixed array has no length byte, and its type byte 01 picks the
    /// second variant, speed. In Pick, kind 0 selects nothing, while for 1 the selecting byte also
    /// serves as the record's own kind and is not read again.
    /// </summary>
    [Theory]
    [InlineData(1, "", "")]
    [InlineData(2, "0003", "0;nil;3;")]
    [InlineData(2, "01" + "07000000010900" + "04" + "0500000001", "1;{1={gems={1=9},id=7,size=1}};4;5;true;")]
    [InlineData(
        3,
        "FF" + "FEFF" + "FFFFFFFF" + "0500000000000000" + "0000C03F" + "010000003F",
        "{1=-1,2=-2,3=4294967295,4=5,5=1.5,6={1={type=1,value=0.5}}};"
    )]
    [InlineData(4, "00", "0;")]
    [InlineData(4, "0101006100", "1;a;")]
    public void MessagesBecomeScriptValues(byte id, string hex, string expected)
    {
        Receive(new Message(200, id).Bytes(Convert.FromHexString(hex)));
        Assert.Equal(expected, _lua.GetGlobal<string>("heard"));
    }

    /// <summary>
    /// Records are given by position, so {7, 2, {8, 9}} is id 7, a length of 2 and two gems. The
    /// flag 0 is written as 01 and 1 as 00.
    /// </summary>
    [Theory]
    [InlineData("0, 1, {{7, 2, {8, 9}}}, 'a'", "01" + "01" + "070000000208000900" + "01006100")]
    [InlineData("1, 0, {{7, 0, {}}}, ''", "00" + "00" + "000000")]
    public void ScriptValuesBecomeMessages(string arguments, string hex)
    {
        NetPacket packet = _lua.DoString<NetPacket>($"return CS.Create(200, 1, 0, {arguments})")!;
        // The comparison starts at byte 12 of the buffer; C801 in it is system 200, message 1.
        Assert.Equal("01000000C801" + hex, Convert.ToHexString(packet.BYTES, 12, packet.DataLength));
    }

    [Theory]
    [InlineData("200", "takes '1' arguments")]
    [InlineData("200, 9, 0", "200 9 has no event found")]
    [InlineData("200, 1, 0", "should have args 4")]
    [InlineData("200, 1, 0, 1", "args expected 4 get 1")]
    [InlineData("200, 1, 0, true, 0, {}, ''", "Protocel 200 1 arg not match")]
    public void WrongArgumentsAreScriptErrors(string arguments, string error)
    {
        Log.Allow("write 4 flag expect number go boolean");
        // Makes sure the pool holds a packet. With an empty pool the call would create one and
        // return it, and the count would grow by one instead of staying equal.
        NetPoolManager.Instance().RecycleNetPacket(NetPoolManager.Instance().GetNetPacket());
        int pooled = NetPoolManager.Instance().PacketPoolSize;
        Assert.Contains(error, Assert.Throws<LuaException>(() => _lua.DoString($"CS.Create({arguments})")).Message);

        // A refused packet goes back to the pool.
        Assert.Equal(pooled, NetPoolManager.Instance().PacketPoolSize);
    }

    [Theory]
    [InlineData("'x', 0, {}, ''", "write 4 flag expect number go string")]
    [InlineData("1, 0, 5, ''", "write items expect table go number")]
    [InlineData("1, 0, {}, 5", "write note expect string go number")]
    public void ARefusedValueIsLoggedWithItsParameterAndItsType(string arguments, string logged)
    {
        Assert.Throws<LuaException>(() => _lua.DoString($"CS.Create(200, 1, 0, {arguments})"));
        // Expect finds the entry by the text; comparing it again shows that the entry holds
        // nothing else.
        Assert.Equal(logged, Log.Expect(logged).Text);
    }

    [Fact]
    public void AttributeMessagesFillBags()
    {
        // In the list field's place come the fields of "attributes actor", here P_ID as 5. The
        // name is cut at its backslashes into name and postfix. The bag is the seventh argument of
        // the script call.
        Receive(new Message(0, 3).Long(77).UShort(0).Int(5).String(@"Abc\Def\x").Byte(9));
        actor_attr player = _lua.DoString<actor_attr>("return last[7]")!;
        Assert.Equal(
            (77L, "Abc", "Def", 5, 9),
            (player.handle, player.name, player.entity_name_postfix, player.id, player.level)
        );

        // Type 1 passes the condition, so the level follows, then a count of buffs (0) and a count
        // of effects (1) with the single effect's values, the last of them left_time.
        Receive(new Message(0, 2).String("wolf").Int(1).Long(0).Int(4).Byte(0).Byte(1).UInt(1).Int(2).Int(3));
        monster_attr wolf = _lua.DoString<monster_attr>("return last[7]")!;
        Assert.Equal((4, 3), (wolf.level, wolf.effs[0].left_time));

        // Type 3 fails the condition, and the message ends there: no level and no buff or effect
        // counts are read.
        Receive(new Message(0, 2).String("walker").Int(3).Long(0));
        Assert.Equal("walker", _lua.DoString<string>("return last[4]"));

        // Without a local player, a pet without an owner is nobody's.
        Receive(new Message(0, 2).String("cub").Int(4).Long(0));
        Assert.Equal(4, _lua.DoString<int>("return last[6]"));

        // The end marker stops the attributes before the level, and this message has no buffs.
        Receive(new Message(0, 52).String("guard"));
        monster_attr guard = _lua.DoString<monster_attr>("return last[7]")!;
        Assert.Equal(("guard", 14, 0), (guard.name, guard.type, guard.level));
    }

    [Fact]
    public void AFrameTakesInAFewEntitiesAndOneThatTakesLongEndsIt()
    {
        _lua.InModule("CS", state => state.RegisterFunction("Spend", stack =>
            {
                // Lets a script use up milliseconds of the simulated clock, so a slow entity needs
                // no real waiting.
                Clock.Advance((float)(stack.CheckNumber(1) / 1000));
                return 0;
            }));
        _lua.DoString(
            "local heard = OnRecvPacket; OnRecvPacket = function(...) heard(...); if last[4] == 'slow' then CS.Spend(5) end end"
        );
        // OnRecvPacket has just been replaced, so the parser is connected again to call the new
        // function.
        NetWorkProtocolParser.Instance().Init(_lua);
        int chat = 0;
        NetworkManager.Instance.Register(7, 9, _ => chat++);
        for (int entity = 0; entity < 20; entity++)
            Queue(new Message(0, 2).String("wolf").Int(3).Long(0));
        Queue(new Message(7, 9));
        Service.OnUpdate();
        // The chat message waits behind the entities that did not fit, so order is kept across
        // frames. The limit must stay below 20 for this, and the second frame must be able to
        // finish the rest.
        Assert.Equal((MaxAttributeMessagesPerFrame, 0), (_lua.GetGlobal<int>("calls"), chat));
        Step();
        Service.OnUpdate();
        Assert.Equal((20, 1), (_lua.GetGlobal<int>("calls"), chat));

        Step();
        Queue(new Message(0, 2).String("slow").Int(3).Long(0));
        Queue(new Message(0, 2).String("wolf").Int(3).Long(0));
        Service.OnUpdate();
        // Five milliseconds in one entity end the frame though the count is far from its limit,
        // and the next entity waits.
        Assert.Equal((21, "slow"), (_lua.GetGlobal<int>("calls"), _lua.DoString<string>("return last[4]")));
        Step();
        Service.OnUpdate();
        Assert.Equal(22, _lua.GetGlobal<int>("calls"));

        // While more than a quarter of the receive queue waits, a frame takes in four times as many, so that a moving
        // crowd does not fill it.
        Step();
        for (int entity = 0; entity < 40; entity++)
            Queue(new Message(0, 2).String("wolf").Int(3).Long(0));
        // A hundred messages of 60,000 bytes hold the queue above a quarter of its limit. All 40
        // entities then pass in one frame: 22 + 40 = 62.
        for (int filler = 0; filler < 100; filler++)
            Queue(new Message(7, 9).Bytes(new byte[60_000]));
        Assert.True(NetPoolManager.Instance().WaitingBytes > NetPoolManager.MaxWaitingBytes / 4);
        Service.OnUpdate();
        Assert.Equal(62, _lua.GetGlobal<int>("calls"));
    }

    [Fact]
    public void AnEntityThatLeavesBeforeItCouldBeSeenIsNotMadeAndCostsNoFrame()
    {
        List<long> left = [];
        NetworkManager.Instance.Register(0, 5, packet => left.Add(packet.ReadInt64()));
        int chat = 0;
        NetworkManager.Instance.Register(7, 9, _ => chat++);

        // A leave that came first does not stop the entity that follows it.
        Queue(new Message(0, 5).Long(0));
        Receive(new Message(0, 2).String("first").Int(3).Long(0));
        Assert.Equal((1, "first"), (_lua.GetGlobal<int>("calls"), _lua.DoString<string>("return last[4]")));

        // A burst of entities that come and go, other players among them: none is made, and all of it passes in one
        // frame, the entity that stays and what was said after it included.
        Step();
        for (int pair = 0; pair < 5_000; pair++)
        {
            Queue(new Message(0, 2).String("wolf").Int(3).Long(0));
            Queue(new Message(0, 52).String("guard"));
            Queue(new Message(0, 4).String("stranger").Int(0).Byte(0).Byte(0));
            Queue(new Message(0, 5).Long(0));
            Queue(new Message(0, 5).Long(0));
            Queue(new Message(0, 5).Long(0));
        }
        Queue(new Message(0, 2).String("last").Int(3).Long(0));
        Queue(new Message(7, 9));
        Service.OnUpdate();
        Assert.Equal((2, "last"), (_lua.GetGlobal<int>("calls"), _lua.DoString<string>("return last[4]")));
        // Each round brings three leaves, so 5,000 rounds and the early one make 15,001: leaves
        // still reach their handler when their entity is passed over.
        Assert.Equal((15_001, 1), (left.Count, chat));
        Assert.False(NetPoolManager.Instance().IsLeaveWaiting(0));

        // Nothing holds the bag of an entity passed over, so it goes back to its pool.
        int pooled = PoolSystem.ContainerObjectPoolManager.Instance.ObjectCount;
        Queue(new Message(0, 2).String("wolf").Int(3).Long(0));
        Queue(new Message(0, 5).Long(0));
        Service.OnUpdate();
        Assert.Equal(pooled + 1, PoolSystem.ContainerObjectPoolManager.Instance.ObjectCount);
    }

    [Fact]
    public void ThePlayersOwnPetADropAndATypeWithoutOptionsAreToldApart()
    {
        // The model is a shared instance, so the player is taken out again in the finally block.
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { handle = 77 });
        try
        {
            Receive(new Message(0, 2).String("cub").Int(4).Long(77));
            // Type 4 becomes 21 when the owner is the player's handle, 77, and stays 4 for another
            // owner, 78.
            Assert.Equal(21, _lua.DoString<int>("return last[6]"));
            Receive(new Message(0, 2).String("stray").Int(4).Long(78));
            Assert.Equal(4, _lua.DoString<int>("return last[6]"));
        }
        finally
        {
            PlayerAvatarModel.Instance().SetAttribute(null);
        }

        Receive(new Message(15, 2).String("coin").Int(1));
        Assert.Equal(("dropitem", 22), (_lua.DoString<string>("return last[4]"), _lua.DoString<int>("return last[6]")));

        Receive(new Message(0, 2).String("ghost").Int(2).Long(0).Int(3).Byte(0).Byte(0));
        Log.Expect("unknown entity type 2");
        // Type 2 has no options row, so the script is not called and still holds the drop from
        // before.
        Assert.Equal("dropitem", _lua.DoString<string>("return last[4]"));
    }

    [Fact]
    public void BagsThatAreRefusedOrCannotBeDecodedGoBackToThePool()
    {
        PoolSystem.ContainerObjectPoolManager pool = PoolSystem.ContainerObjectPoolManager.Instance;
        Message Wolf() => new Message(0, 2).String("wolf").Int(1).Long(0).Int(4).Byte(0).Byte(0);

        // Without its type table the message cannot be decoded.
        Dictionary<string, Dictionary<int, int>> tables = NetWorkProtocolParser
            .Instance()
            .netWorkProtocolInfo.attrstruct_typelookup;
        tables.Remove("monster", out Dictionary<int, int>? types);
        for (int flood = 0; flood < 3; flood++)
        {
            Receive(Wolf());
            Log.Expect("NonPlayerRecvAttr error sid 0 pid 2");
        }
        // One bag after three failures means that each was returned and used again; a lost bag
        // would show as 0.
        Assert.Equal(1, pool.ObjectCount);
        tables["monster"] = types!;

        // Past the registry's limit a new entity is refused, and the scripts never hear of it.
        Log.Allow("too many entities");
        Log.Allow("Not Config MainPlayerPlaneColllier");
        var world = new GameObject("world").AddComponent<GameLogic.EntityManager>();
        var known = new GameObject("known").AddComponent<GameLogic.Monster>();
        // Starts at 1 so that handle 0, which the wolf has, is not yet known. One monster under
        // many handles is enough to fill the registry.
        for (long handle = 1; handle <= GameLogic.EntityManager.MaxEntities; handle++)
            world.AddEntity(handle, known);
        for (int flood = 0; flood < 3; flood++)
            Receive(Wolf());
        // The pool still holds its one bag, and heard was never written.
        Assert.Equal((1, ""), (pool.ObjectCount, _lua.GetGlobal<string>("heard") ?? ""));
    }

    [Fact]
    public void ASystemDescribedOnlyForSendingLeavesWhatItReceivesToItsNativeHandler()
    {
        int handled = 0;
        NetworkManager.Instance.Register(201, 1, _ => handled++);
        // Only the sending side of 201 is described, so the parser logs the message and the script
        // hears nothing, yet the native handler runs.
        Receive(new Message(201, 1));
        Log.Expect("undefined protocel 201 1");
        Assert.Equal((1, ""), (handled, _lua.GetGlobal<string>("heard") ?? ""));
    }

    [Fact]
    public void BlocksPushTheirValuesAndGoBackToThePool()
    {
        DataBlock Block(byte type, string name, object? data)
        {
            DataBlock block = DataBlock.GetDataBlock(type);
            (block.name, block.data) = (name, data);
            return block;
        }

        DataBlock gems = Block(15, "gems", null);
        gems.Items.AddRange([Block(9, "", 5UL), Block(1, "", true)]);
        DataBlock sword = Block(12, "", null);
        sword.Items.AddRange([Block(3, "kind", 2), Block(14, "edge", 5), gems]);
        DataBlock missing = Block(15, "", null);

        using (LuaFunction receiver = _lua.GetFunction("OnRecvPacket")!)
        using (LuaCall call = receiver.Begin().Push(0).Push(0))
        {
            sword.Push(call);
            missing.Push(call);
            call.Run();
        }

        // A text block whose value is no string pushes the empty text, and an array without a list pushes 0.
        Assert.Equal("{edge=,gems={1=5,2=true},kind=2};0;", _lua.GetGlobal<string>("heard"));
        // Pushing returns a block to the pool. The one pushed last is handed out first, with its
        // name and data reset even though the type differs.
        DataBlock reused = DataBlock.GetDataBlock(6);
        Assert.Same(missing, reused);
        Assert.Equal(("", 0.0), (reused.name, reused.data));
    }

    /// <summary>
    /// Every count is two bytes. FFFF asks for 65,535 elements from a four-byte message, and four
    /// counts of FF03, 1,023 each, for 4,092 from ten bytes.
    /// </summary>
    [Theory]
    // Records with no fields cost no bytes: a few of them go through, but a count cannot make more than the bytes allow.
    [InlineData("0200" + "0100" + "0300", "2;{1={count=1,hollows={1={}}},2={count=3,hollows={1={},2={},3={}}}};")]
    [InlineData("0100" + "FFFF", null)]
    [InlineData("0400" + "FF03" + "FF03" + "FF03" + "FF03", null)]
    public void AnArrayOfEmptyRecordsCostsAtLeastAByteAnElement(string hex, string? expected)
    {
        Log.Allow("holds more array elements than its bytes allow");
        Receive(new Message(200, 6).Bytes(Convert.FromHexString(hex)));
        Assert.Equal(expected, _lua.GetGlobal<string?>("heard"));
        Assert.Equal(expected is null, Log.Contains("200 6 holds more array elements than its bytes allow"));
        // A message given up halfway must not leave values on the Lua stack.
        Assert.Equal(0, _lua.Stack.Top);
    }

    [Fact]
    public void GarbageEndsOnlyItsOwnMessage()
    {
        Array.ForEach(
            ["read excess", "overflows", "eSwitchStruct index", "nests too deeply", "more array elements"],
            Log.Allow
        );
        // Each byte 1 opens one more Nest, so the data would nest 60,000 deep; the reader must
        // stop at its own depth limit before the call stack runs out.
        Receive(new Message(200, 5).Bytes([.. Enumerable.Repeat((byte)1, 60_000)]));
        Log.Expect("nests too deeply");

        // The fixed seed repeats the same messages on each run. The ids go from 1 to 5, as the
        // upper bound is exclusive, and the few byte values make small counts and huge ones
        // equally likely.
        var random = new Random(1);
        for (int round = 0; round < 500; round++)
        {
            Receive(
                new Message(200, (byte)random.Next(1, 6)).Bytes(random.GetItems<byte>([0, 1, 2, 255], random.Next(30)))
            );
            // Checked after each round, so one bad message cannot hide behind the next.
            Assert.Equal(0, _lua.Stack.Top);
        }
    }
}
