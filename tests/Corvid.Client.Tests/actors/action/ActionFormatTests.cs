/*
 * Pins the binary format of action trees, from JSON source through compiled bytes to running
 * nodes. Most tests either compile a source or spell a file out in hex, load it under a name, and
 * compare the node or record that comes out. Others check the tables behind the format: parameter
 * order, attribute marks and shared variable ids. The last ones feed in damaged files and faulty
 * sources, which must be reported rather than throw. Numbers in the hex are little-endian, and
 * each value follows a byte for its type.
 */
using System.Reflection;
using ActionSystem;

namespace Corvid.Client.Tests;

public sealed class ActionFormatTests : ActionTest
{
    /// <summary>
    /// Ends each handmade file: eight zero bytes, then the text "id" behind its length byte. Tests
    /// that find "id" in assetInstanceID thereby show that the reader consumed everything before it
    /// exactly.
    /// </summary>
    private const string Trailer = "0000000000000000 02 6964";

    [Fact]
    public void ATreeIsStoredWithItsBoolParametersInverted()
    {
        // One default (#WAIT = 2); a wait with a bool and two floats, one slot that is not shared, and its value.
        byte[] file = Hex(
            "01 0c000000 02 00000040  0e00 03 0100 02 0000803f 02 00000000  01 ffffffff  01 00000000 02 0000003f  00"
                + Trailer
        );
        // The compiler and the loader are both held to the same handwritten bytes, so a mistake
        // that the two share cannot cancel out. The bool shows the inversion: randomWait is true
        // and its record is 01 00.
        Assert.Equal(
            file,
            Compile(
                "{'Variables':{'#WAIT':2},'Root':{'Node':'Wait','randomWait':true,'randomWaitMin':1,'waitTime':0.5}}"
            )
        );

        Load("wait", file);
        var node = Assert.IsType<WaitAction>(ActionGroupPool.Instance().Get("wait"));
        Assert.Equal((true, 1f, 0.5f), (node.randomWait, node.randomWaitMin, node.waitTime.Value));
        // The default is stored under id 0c, which is 12, and belongs to the data source rather
        // than to a node.
        Assert.Equal(2f, ActionManager.GetActionDataSource("wait")?.defaultSharedValues[ActionSystemConfig.WAIT]);
    }

    // Stored trees depend on these orders, which come from the order of the fields.
    [Theory]
    [InlineData(18, "openUI operationMain windowName OnCompleteOnly MustSend paramList second")]
    [InlineData(40, "MoveSpeed TurnSpeed FaceToTarget AngleOffset EaseType IsOnGround")]
    [InlineData(
        47,
        "Position EffectHPName DelayRemoveTime RemoveWhenComplete EffectLODLevel EffectGUIDAccessor BallisticsName BallisticsIndex IsPositionOnly FollowParent UnFollowParentWhenComplete"
    )]
    [InlineData(112, "flag dataType src_key globalVarID localVar")]
    [InlineData(113, "flag dataType src_key globalVarID")]
    [InlineData(114, "flag dataType src_key dst_key")]
    [InlineData(116, "flag dataType src_key globalVarID localVar")]
    public void ParametersKeepTheirOrder(ushort code, string names) =>
        Assert.Equal(names.Split(' '), NodeLayout.Find((ActionType)code)?.Parameters.Select(field => field.Name));

    // Editors offer the attributes of the entity under test, or of the local player, by these marks.
    [Theory]
    [InlineData(112, "src_key:src")]
    [InlineData(113, "src_key:src")]
    [InlineData(114, "src_key:src,player dst_key:player")]
    [InlineData(116, "src_key:src,player")]
    public void AttributeKeysSayWhoseAttributeTheyName(ushort code, string marks) =>
        Assert.Equal(
            marks.Split(' '),
            NodeLayout
                .Find((ActionType)code)!
                .Parameters.Select(field => (field, mark: field.GetCustomAttribute<EntityAttrKeyAttribute>()))
                .Where(entry => entry.mark is not null)
                .Select(entry =>
                    $"{entry.field.Name}:{string.Join(',', new[] { entry.mark!.IsSrc ? "src" : null, entry.mark.IsEvalWithPlayer ? "player" : null }.OfType<string>())}"
                )
        );

    [Fact]
    public void EveryNodeSurvivesTheFileAndARunWithoutACreature()
    {
        UseSample();
        Log.Allow("unable to find ActionDataSource");
        Log.Allow("bossborn/.ab"); // A fresh node names no banner.
        // A count that changes with the set of nodes, so that a node which drops out of the
        // layouts cannot slip past the loop below unnoticed.
        Assert.Equal(76, NodeLayout.All.Count());
        foreach (NodeLayout layout in NodeLayout.All.Where(layout => layout.Code != ActionType.SendServerMessage))
        {
            ActionSystem.Action fresh = layout.CreateNode();
            // The compiler reports a parent without children as a fault, so such nodes get one
            // passing child. A behavior tree reference is written without any.
            bool takesChildren = fresh is ParentAction and not BehaviorTreeReferenceAction;
            ActionManager manager = Run(
                takesChildren ? Parent(layout.Class.Name, Pass) : $"{{'Node':'{layout.Class.Name}'}}"
            );
            // The source names no parameters, so each field must come back from the file with the
            // value that a newly made node has.
            Assert.All(layout.Parameters, field =>
                Assert.Equal(field.GetValue(fresh), field.GetValue(manager.CurrentActionRunner?.RootAction))
            );
            // One step and a stop take the node through its run and its end with no creature; an
            // exception from either fails the test.
            Step();
            manager.DisableAction();
        }
    }

    /// <summary>
    /// The type byte 06 is skipped alone, with no payload, so the next byte, 00, starts an int
    /// record of 7. Had the reader taken 06 for a list with a count, the 7 would not be left as the
    /// only int.
    /// </summary>
    [Fact]
    public void AnUnknownParameterIsSkippedAndALeafHasNoChildren()
    {
        Log.Allow("unknow data type eTypeInt32List");
        // No defaults; a node of code 3 with a bad list record, then an int; no slots, no values, no children.
        var source = ActionDataSource.CreateTextAsset(
            new TextAsset(Hex("00 0300 02 06 00 07000000 00 00 00" + Trailer)) { Name = "leaf" }
        );
        ActionData root = source.mRootData;
        Assert.Equal((ActionType)3, root.typeid);
        // A child count of zero leaves null rather than an empty list, and so does a record
        // without floats: code that walks either must expect that.
        Assert.Null(root.children);
        Assert.Equal([7], root.int32data);
        Assert.Null(root.floatdata);
        Assert.Equal(("leaf", "id"), (source.name, source.assetInstanceID));
        Log.Expect("unknow data type eTypeInt32List");
    }

    // A value record of a type that values cannot have is logged, holds no payload and stands for 0.
    [Theory]
    [InlineData("07", "eTypeVector4")]
    [InlineData("09", "eTypeAnimationCurve")]
    [InlineData("0c", "12")]
    public void AValueOfAnUnreadableTypeIsZeroAndTheNextByteStartsTheNextRecord(string code, string logged)
    {
        Log.Allow("unknow data type");
        var source = ActionDataSource.CreateTextAsset(
            new TextAsset(Hex($"02 0c000000 {code} 11000000 00 05000000  0300 00 00 00 00" + Trailer)) { Name = "odd" }
        );
        Log.Expect($"unknow data type {logged}");
        // Id 12 gets an int 0 and no bytes are taken for it, so the reader finds 11000000 next,
        // which is id 17, with the int 5. Taking a payload would swallow that second record.
        Assert.Equal(new Dictionary<int, object?> { [12] = 0, [17] = 5 }, source.defaultSharedValues);
        Assert.Equal(((ActionType)3, "id"), (source.mRootData.typeid, source.assetInstanceID));
    }

    [Fact]
    public void ACurveWithoutKeysIsOneNumberAndReadsAsNoCurve()
    {
        // A curve of no keys, then an int: the int follows the key count in the int list.
        ActionData record = ActionDataSource
            .CreateTextAsset(new TextAsset(Hex("00 0300 02 09 00000000 00 07000000 00 00 00" + Trailer)))
            .mRootData;
        Assert.Equal([0, 7], record.int32data);
        Assert.Null(record.floatdata);
        // Reading moves through the record's lists in order, so it has to be set to the start
        // first. The curve uses up the count 0 and returns null, which leaves the 7 for ReadInt32.
        record.BeginRead();
        Assert.Null(record.ReadAnimationCurve());
        Assert.Equal(7, record.ReadInt32());
    }

    // Tables name the variables so, and trees store their ids.
    [Theory]
    [InlineData("#MOVETO", 0, typeof(Vector3))]
    [InlineData("#SWITCH", 17, typeof(int))]
    [InlineData("#EFFECTHANDLE", 22, typeof(long))]
    [InlineData("#S0", 73, typeof(string))]
    [InlineData("#TMP_DELAY9", 152, typeof(float))]
    [InlineData("#POSEIDS", 155, typeof(List<int>))]
    [InlineData("#STORE_VALUE0", 163, typeof(GameObject))]
    [InlineData("#MASK_PLAYER_PET", 190, typeof(bool))]
    [InlineData("#EFFECT_HANDLE", 191, typeof(int))]
    public void SharedVariablesAreNamedAndTypedByTheirMembers(string name, int id, Type type)
    {
        // Fills the name and type tables that the lookups below depend on.
        ActionDefine.Initialize();
        Assert.Equal(
            (id, type, type),
            (
                ActionDefine.GetSharedVariablesIndex(name),
                ActionDefine.GetSharedVariablesType(id),
                ActionDefine.GetSharedVariablesType(name)
            )
        );
        // IsInterned gives the pooled string or null, so this holds only when the name handed out
        // is the pooled instance itself, not an equal copy.
        Assert.Same(string.IsInterned(name), ActionDefine.GetSharedVariablesName(id));
        // The mark is part of the name: "MOVETO" without its # is unknown, and unknown names give
        // -1.
        Assert.Equal(-1, ActionDefine.GetSharedVariablesIndex(name[1..]));
    }

    [Fact]
    public void ValuesThatTheWriterStoresReadBackAsTheyWere()
    {
        Log.Allow("unknow data type");
        // The long text has a length of two bytes.
        object?[] values =
        [
            5,
            true,
            1.5f,
            "τ",
            new string('字', 50),
            new Vector3(1f, 2f, 3f),
            7L,
            new List<int> { 4, 5 },
            null,
        ];
        // Stays open after the writer is disposed, since the same bytes are read back below.
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            foreach (object? value in values)
                ActionData.WriteValue(writer, value);
            // A type that the format lacks is logged and must write nothing. The final position
            // check proves it: reading only the listed values has to reach the very end of the
            // stream.
            ActionData.WriteValue(writer, DateTime.Now);
        }
        Log.Expect("unknow data type DateTime");

        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        foreach (object? value in values)
            Assert.Equal(value, ActionData.ReadValue(reader));
        Assert.Equal(stream.Length, stream.Position);
    }

    /// <summary>
    /// Lengths are stored seven bits to a byte, lowest first, with the top bit set when another
    /// byte follows. So ff 7f is 127 + 127 * 128 = 16,383, the most that two bytes hold, and 80 01
    /// is 0 + 1 * 128 = 128, the least that needs two.
    /// </summary>
    [Fact]
    public void TextsOf128To16383BytesHaveTwoLengthBytesInAWholeFile()
    {
        // A node that shows a part: its name of 16,383 bytes, a bool 0, completion 2, a bool 1 and stage 1; then the
        // trailer and an instance id of 128 bytes, in 64 letters.
        string part = new('a', 16_383);
        string id = string.Concat(Enumerable.Repeat("τ", 64));
        byte[] file =
        [
            .. Hex("00 1c00 05 03 ff7f"),
            .. System.Text.Encoding.UTF8.GetBytes(part),
            .. Hex("01 00  00 02000000  01 01  00 01000000  00 00 00  0000000000000000 8001"),
            .. System.Text.Encoding.UTF8.GetBytes(id),
        ];

        Load("part", file);
        var node = Assert.IsType<SetCreatureNodeActiveAction>(ActionGroupPool.Instance().Get("part"));
        // The bools are inverted in the file: the stored 0 makes IsActive true, and the stored 1
        // makes IsFindNode false.
        Assert.Equal(
            (part, true, SetCreatureNodeActiveAction.Completion.Deactivate, false, eTriggerStage.eStart),
            (node.HPName, node.IsActive, node.CompleteFlag, node.IsFindNode, node.TriggerState)
        );
        Assert.Equal(id, ActionManager.GetActionDataSource("part")?.assetInstanceID);
    }

    [Fact]
    public void TwoNodesBuiltFromOneRecordReadTheSameValues()
    {
        ActionData record = ActionManager
            .GetActionDataSource(Define("{'Node':'Wait','randomWait':true,'randomWaitMin':1,'randomWaitMax':2}"))!
            .mRootData;
        var first = (WaitAction)ActionDataSource.CreateAction(record);
        // The record keeps a read position, so the second node gets the same values only if
        // building a node starts again from the beginning of the record.
        var second = (WaitAction)ActionDataSource.CreateAction(record);
        Assert.NotSame(first, second);
        Assert.All([first, second], node =>
            Assert.Equal((true, 1f, 2f), (node.randomWait, node.randomWaitMin, node.randomWaitMax))
        );
    }

    [Fact]
    public void SlotsWithAPresetKeepItAndAreReadWithoutGarbage()
    {
        var run = new RunAnimatorAction();
        var turn = new MoveTweenToChangeDirectionAction();
        // The casts to ISlot stay ahead of the measured part, where an allocation of their own
        // would count.
        Assert.Equal((1f, -1), (((ISlot)run.AnimationSpeed).Preset, ((ISlot)turn.TargetDirection).Preset));

        // A slot is made anew at each read, and a cast reads them on every start.
        int read = 0;
        // Counts this thread's allocations alone, so tests running beside this one do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int time = 0; time < 10; time++)
            read += run.AnimationSpeed.Index + turn.TargetDirection.Index;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The two indexes add up to 3, read ten times. Checking the sum also keeps the reads in
        // the loop from being idle work.
        Assert.Equal(30, read);
    }

    [Fact]
    public void ReadingARecordIntoANodeAgainMakesNoGarbage()
    {
        ActionData record = ActionManager
            .GetActionDataSource(Define("{'Node':'Wait','randomWait':true,'randomWaitMin':1,'randomWaitMax':2}"))!
            .mRootData;
        // Building the node allocates, so it happens before the measurement. Its fields are then
        // cleared, so that the values found at the end can only come from the second read.
        var node = (WaitAction)ActionDataSource.CreateAction(record);
        (node.randomWait, node.randomWaitMin, node.randomWaitMax) = (false, 0f, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The build above has already read this record, so it must be rewound before it is read
        // again.
        record.BeginRead();
        node.ReadActionData(record);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((true, 1f, 2f), (node.randomWait, node.randomWaitMin, node.randomWaitMax));
    }

    [Fact]
    public void ALongCurveIsReadWhole()
    {
        // Keys run from [0,0] to [49,98] along a line where the value is twice the time.
        string keys = string.Join(',', Enumerable.Range(0, 50).Select(time => $"[{time},{time * 2}]"));
        var node = Assert.IsType<ZoomCameraAction>(
            ActionGroupPool.Instance().Get(Define($"{{'Node':'ZoomCamera','zoom':3,'animationCurve':[{keys}]}}"))
        );
        // The time 48.5 lies between the last two keys, so losing the end of the curve would show;
        // on the line it gives 2 * 48.5 = 97. A missing curve counts as 0 and fails the
        // comparison.
        Near.Equal(97f, node.animationCurve?.Evaluate(48.5f) ?? 0f);
    }

    /// <summary>
    /// Sizes come from the file and cannot be believed: ffffff7f is a count of 2,147,483,647,
    /// ffffffff is -1, and ffffffff07 is the same huge number as a text length. In the missing
    /// child case, the trailer's first six zero bytes have the shape of an empty node, which leaves
    /// five bytes where a trailer takes eleven.
    /// </summary>
    [Theory]
    [InlineData("01 9b000000 06 ffffff7f")] // An enormous list.
    [InlineData("01 9b000000 06 ffffffff")] // A negative one.
    [InlineData("00 4100 01 09 ffffff7f")] // An enormous curve.
    [InlineData("00 5500 01 03 ffffffff07")] // An enormous text.
    [InlineData("00 1000 000000 01")] // A missing child.
    [InlineData("00 0e00 00000000")] // A wait without its parameters.
    [InlineData("00 1000 000000 01 1000 00000000")] // A leaf with a child.
    public void ADamagedFileIsRejectedByName(string start)
    {
        Log.Allow("unable to find ActionDataSource broken");
        Log.Allow("unimplemented task");
        Load("broken", Hex(start + Trailer));
        Assert.Null(ActionGroupPool.Instance().Get("broken"));
        // The report has to carry the name under which the file was loaded, and the pool gives
        // null instead of a node.
        Log.Expect("'broken' is damaged");
    }

    [Fact]
    public void NoMutationOfAFileEscapesAsAnException()
    {
        Log.Allow("mutant");
        Log.Allow("unknow data type");
        Log.Allow("unimplemented task");
        // Holds a list, a text, a curve and nested children, so that cuts and changed bytes fall
        // into many kinds of record.
        byte[] sound = Compile(
            "{'Variables':{'#POSEIDS':[1,2],'#S1':'text'},'Root':"
                + Parent(
                    "Sequence",
                    "{'Node':'ZoomCamera','animationCurve':1}",
                    "{'Node':'GhostMotion','includeParts':['BODY']}",
                    "{'Node':'Find','gameObjectName':'x'}"
                )
                + "}"
        );
        for (int place = 0; place < sound.Length; place++)
        {
            // Cuts the file at every length from empty to one byte short, and each must be
            // reported. The number in the name ties a message to its own cut, and the closing
            // quote in the expected text keeps mutant1 apart from mutant12.
            Load($"mutant{place}", sound[..place]);
            Log.Expect($"'mutant{place}' is damaged");
            foreach (byte value in new byte[] { 0, 9, 0x7f, 0xff })
            {
                // Overwrites one byte and keeps the length. The outcome is not checked, since a
                // changed byte can still make a valid file; the test passes as long as nothing is
                // thrown.
                Load("mutant", [.. sound[..place], value, .. sound[(place + 1)..]]);
                ActionGroupPool.Instance().Create("mutant");
            }
        }
    }

    /// <summary>
    /// Each source has a single mistake and must yield exactly one message, which contains the
    /// given text and names the source file. For #N1 the mistake is one of type: waitTime takes a
    /// float, and the variable holds an Int32.
    /// </summary>
    [Theory]
    [InlineData("{'Node':'Nap'}", "no node 'Nap'")]
    [InlineData("{'Node':'Wiat','waitTime':1}", "There is no node 'Wiat'; did you mean Wait?")]
    [InlineData("{'Node':'Wait','waittime':1}", "waitTime")]
    [InlineData("{'Node':'Wait','waitTime':'#NAP'}", "no shared variable '#NAP'")]
    [InlineData("{'Node':'Wait','waitTime':'#WIAT'}", "There is no shared variable '#WIAT'; did you mean #WAIT?")]
    [InlineData("{'Node':'Wait','waitTime':'#N1'}", "#N1 holds Int32")]
    [InlineData("{'Node':'Sequence'}", "needs Children")]
    public void AFaultInASourceIsReported(string root, string text)
    {
        List<string> faults = [];
        Compile($"{{'Root':{root}}}", faults.Add);
        Assert.Contains(text, Assert.Single(faults));
        Assert.Contains("test.action.json", faults[0]);
    }

    /// <summary>
    /// Spaces only group the digits for the reader. FromHexString throws on an odd number of
    /// digits, so a slip in a handmade file can show up here first.
    /// </summary>
    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
