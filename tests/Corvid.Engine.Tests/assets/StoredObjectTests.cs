/*
 * Covers how JSON templates become game objects, how instances are copied from them, and how plain
 * classes are written to JSON and back. Most tests build a one-file package through
 * TestPackage.Template, instantiate the result and inspect the Gadget on it. Gadget's call log
 * shows when hooks and stored listeners ran, and identity checks show which references were
 * remapped and which stayed shared. Content faults are read from the log, whereas StoredJson
 * throws.
 */
namespace CorvidEngine.Tests.Assets;

public sealed class StoredObjectTests : EngineTest
{
    [Fact]
    public void FieldsOfEveryKindAreSetAndSurviveACopy()
    {
        // The text also covers loose forms: comments, trailing commas, "offset" in lowercase, and
        // an array such as [2, "key"] that fills Loot's fields in the order they are declared.
        GameObject template = TestPackage.Template(
            """
            { // Comments are allowed.
              "layer": "UI", "tag": "Door", "position": [4, 0, 0], "scale": 2,
              "Gadget": {
                "Id": 9007199254740993, "Mood": "Angry", "offset": [1, 2, 3], "Turn": [0, 90, 0], "Tint": "#f00",
                "Mask": ["UI", 1], "Fade": [[0, 0], [2, 4]], "Numbers": null, "Words": [], "Secret": 5,
                "Loot": { "Count": 3, "Inside": [[2, "key"]] }, "enabled": false,
              },
              "/Child": { "active": false },
            }
            """
        );
        Gadget copy = EngineObject.Instantiate(GadgetOf(template));

        // Hooks run for the copy and not for the template, and only once the stored values and the
        // position are in place.
        Assert.Empty(GadgetOf(template).Calls);
        Assert.Equal(["created 5 at 4"], copy.Calls);
        Assert.Equal(
            ("Test(Clone)", "Door", Vector3.One * 2),
            (copy.Name, copy.GameObject.Tag, copy.Transform.LocalScale)
        );
        // This id is 2^53 + 1, which a double cannot hold, so it survives only if it is read as an
        // integer.
        Assert.Equal((9007199254740993, Mood.Angry, new Vector3(1, 2, 3)), (copy.Id, copy.Mood, copy.Offset));
        // The mask joins the layer named UI, bit 5, with the layer numbered 1: 32 + 2 = 0b100010.
        Assert.Equal((Color.Red, 0b100010, false), (copy.Tint, copy.Mask.Value, copy.Enabled));
        Near.Equal(Vector3.Right, copy.Turn * Vector3.Forward);
        Near.Equal(1f, copy.Fade.Evaluate(0.5f));
        Assert.Null(copy.Numbers);
        Assert.Equal([], copy.Words);
        // The file gives Loot no Item, so "gem" from the field's initializer stays: a nested
        // object is filled in, not replaced.
        Assert.Equal((3, "gem", "key"), (copy.Loot.Count, copy.Loot.Item, copy.Loot.Inside?[0].Item));
        Assert.NotSame(GadgetOf(template).Loot.Inside?[0], copy.Loot.Inside?[0]);
        // The child states no layer and takes UI from its parent.
        Assert.True(copy.Transform.GetChild(0).GameObject is { ActiveSelf: false, Layer: Layers.UI });
    }

    [Fact]
    public void ACopyRemapsReferencesInsideTheTreeAndSharesTheRest()
    {
        GameObject live = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "Gadget": {},
                  "/A": { "Gadget": { "Peer": "/", "Target": "./B", "Loot": { "Inside": [{ "Marker": "../A/B" }] }, "Tuning": { "class": "BossTuning" } }, "/B": {} } }
                """
            )
        );
        // Only the branch under A is copied below, so B lies inside the copied tree while the
        // root, which Peer points to, lies outside it.
        Gadget original = GadgetOf(live.Transform.GetChild(0).GameObject);

        // A copy of the whole tree just before must leave nothing behind for the next copy to map to.
        EngineObject.Instantiate(live);
        Gadget copy = EngineObject.Instantiate(original);

        Assert.Same(copy.Transform.GetChild(0).GameObject, copy.Target);
        // The reference nested in a list is remapped like the direct one; both lead to the copied
        // B.
        Assert.Same(copy.Target, copy.Loot.Inside?[0].Marker);
        // Peer still points to the live root, and the tuning is shared because it is an asset, not
        // part of the tree.
        Assert.Same(GadgetOf(live), copy.Peer);
        Assert.Same(original.Tuning, Assert.IsType<BossTuning>(copy.Tuning));
    }

    [Fact]
    public void ACopyStandsInItsPlaceBeforeItsHooksRun()
    {
        Gadget template = GadgetOf(TestPackage.Template("""{ "position": [1, 0, 0], "Gadget": {} }"""));
        Transform parent = new GameObject().Transform;
        parent.Position = new Vector3(10, 0, 0);

        // With the parent at 10, the template's X of 1 is taken as local and gives 11. Keeping the
        // world pose gives 1, and an explicit position is a world position, 3.
        Assert.Equal(["created 0 at 11"], EngineObject.Instantiate(template, parent).Calls);
        Assert.Equal(["created 0 at 1"], EngineObject.Instantiate(template, parent, keepWorldPose: true).Calls);
        Assert.Equal(
            ["created 0 at 3"],
            EngineObject.Instantiate(template, Vector3.Right * 3, Quaternion.Identity, parent).Calls
        );
    }

    [Fact]
    public void StoredListenersFireFirstOnTheCopyAndSurviveRemoveAll()
    {
        GameObject template = TestPackage.Template(
            """{ "Gadget": { "Changed": ["@Gadget.Ping", ".@Gadget.Take", { "call": "/@Gadget.Take", "with": 9 }, { "call": "./Lamp.SetActive", "with": false }] }, "/Lamp": {} }"""
        );
        // Added in code to the template, this listener must not reach the copy, where Invoke would
        // fail the test.
        GadgetOf(template).Changed.AddListener(_ => Assert.Fail("A listener added by code was copied."));
        Gadget copy = EngineObject.Instantiate(GadgetOf(template));
        // Drops the entry that OnCreated left, so that only signal calls are compared.
        copy.Calls.Clear();
        copy.Changed.RemoveAllListeners();
        copy.Changed.AddListener(_ => copy.Calls.Add("code"));
        copy.Changed.Invoke(2f);

        // Ping ignores the signal's value, the first Take receives the 2, and the second gets its
        // fixed 9. RemoveAllListeners left these stored calls in place, ahead of the one added in
        // code.
        Assert.Equal(["ping", "take 2", "take 9", "code"], copy.Calls);
        // The stored SetActive call was remapped too: it switches off the copy's lamp and not the
        // template's.
        Assert.Equal(
            (false, true),
            (copy.Transform.GetChild(0).GameObject.ActiveSelf, template.Transform.GetChild(0).GameObject.ActiveSelf)
        );
    }

    [Fact]
    public void AStoredCallThatAScriptFailsInIsLoggedOnceInTheScriptsWordsAndNamesWhatWasSkipped()
    {
        Gadget gadget = GadgetOf(
            TestPackage.Template(
                """{ "Gadget": { "Changed": [{ "call": "/@Gadget.RunScript", "with": "OnAccept" }, "@Gadget.Ping"] } }"""
            )
        );
        // Invoked twice to show that a repeated failure is logged once, while Ping, next in the
        // list, still runs both times.
        gadget.Changed.Invoke(1f);
        gadget.Changed.Invoke(1f);

        Assert.Single(Log.Entries, entry => entry.Text.Contains("broke"));
        LogEntry logged = Log.Expect("OnAccept broke");
        // The line naming the skipped call goes between the script's message and its traceback,
        // and the separate stack stays empty.
        Assert.Equal(
            (
                LogKind.Exception,
                "lua/ui/gadget:7 (packages/binary.ab/ui/gadget.lua): OnAccept broke\n"
                    + "Gadget.RunScript(\"OnAccept\") at test.ab/Test.template.json: Gadget.Changed[0] was skipped.\n"
                    + "stack traceback:\n\t[C]: in ?",
                "",
                true
            ),
            (logged.Kind, logged.Text, logged.Stack, logged.IsScriptError)
        );
        Assert.Equal(["ping", "ping"], gadget.Calls.Where(call => call == "ping"));
    }

    [Fact]
    public void APlacedTemplateTakesOverridesAndLeavesItsOriginalAlone()
    {
        ResourcePackage package = TestPackage.Open(
            "props.ab",
            (
                "Lamp.template.json",
                """{ "Gadget": { "Id": 1, "Secret": 2, "Target": "/Glass" }, "/Glass": { "/Flame": {} }, "/Chain": {} }"""
            ),
            (
                "Room.template.json",
                """{ "/Left": { "template": "lamp", "Gadget": { "Id": 5 }, "Gadget#2": { "Peer": "lamp" }, "/Glass/Flame": { "scale": 3 }, "/Chain": null } }"""
            )
        );
        // Left is a lamp with changes: Id becomes 5 while Secret stays 2, "Gadget#2" adds a second
        // component, the path "/Glass/Flame" reaches a grandchild, and null removes Chain.
        Transform left = Assert.IsType<GameObject>(package.Load<GameObject>("room")).Transform.GetChild(0);
        Gadget lamp = GadgetOf(package.Load<GameObject>("lamp"));
        Gadget[] gadgets = left.GetComponents<Gadget>();

        Assert.Equal(("Left", 1, 5, 2), (left.Name, left.ChildCount, gadgets[0].Id, gadgets[0].Secret));
        // Target leads to the glass placed in the room, whereas the Peer written as "lamp" is a
        // reference to the lamp asset itself.
        Assert.Same(left.GetChild(0).GameObject, gadgets[0].Target);
        Assert.Same(lamp, gadgets[1].Peer);
        Assert.Equal(3f, left.GetChild(0).GetChild(0).LocalScale.X);
        Assert.Equal((1, 2), (lamp.Id, lamp.Transform.ChildCount));
    }

    /// <summary>
    /// Each case pairs a faulty template with the start of its message. Loot is a class but not a
    /// component, Calls is not stored, OnCreated is not public, and "test" is the template's own
    /// name.
    /// </summary>
    [Theory]
    [InlineData("""{ "/A": { "Gizmo": {} } }""", "/A.Gizmo: There is no component class")]
    [InlineData("""{ "Loot": {} }""", "Loot: There is no component class")]
    [InlineData(
        """{ "Gadgte": {} }""",
        "Gadgte: There is no component class named 'Gadgte', or more than one; did you mean Gadget?"
    )]
    [InlineData("""{ "Gadget": { "Calls": [] } }""", "Gadget.Calls: Gadget has no stored field")]
    [InlineData("""{ "Gadget": { "Mood": "Sad" } }""", "Gadget.Mood: Mood has no value 'Sad'")]
    [InlineData("""{ "Gadget": { "Numbers": [1, 2.5] } }""", "Gadget.Numbers[1]: 2.5 is not a valid Int32")]
    [InlineData("""{ "Gadget": { "Offset": [1, 2, 3, 4] } }""", "Gadget.Offset: [1, 2, 3, 4] is not a valid Vector3")]
    [InlineData("""{ "Gadget": { "Target": "./Nobody" } }""", "Gadget.Target: There is no object at './Nobody'")]
    [InlineData("""{ "Gadget": { "Peer": "./A" }, "/A": {} }""", "Gadget.Peer: './A' has no Gadget")]
    [InlineData("""{ "Gadget": { "Tuning": "far.ab:x" } }""", "Gadget.Tuning: The package 'far.ab' is missing")]
    [InlineData(
        """{ "Gadget": { "Tuning": { "class": "Loot" } } }""",
        "Gadget.Tuning: There is no Tuning class named 'Loot'"
    )]
    [InlineData("""{ "Gadget": { "Changed": "@Gadget.OnCreated" } }""", "Gadget.Changed: Gadget has no public method")]
    [InlineData("""{ "layer": "Sky" }""", "layer: There is no layer 'Sky'")]
    [InlineData("""{ "/A": { "template": "test" } }""", "/A.template: 'test' is part of a cycle")]
    public void AFaultNamesItsFileAndPlace(string json, string fault)
    {
        TestPackage.Template(json);
        Log.Expect($"test.ab/Test.template.json: {fault}");
    }

    [Fact]
    public void PlainClassesMapToJsonAndBack()
    {
        var loot = new Loot { Item = "剑", Inside = [new Loot { Count = 2 }] };
        string json = StoredJson.Write(loot);
        // Marker does not appear in the text, while an empty Inside is written as null.
        Assert.Equal("""{"Count":1,"Item":"剑","Inside":[{"Count":2,"Item":"coin","Inside":null}]}""", json);
        Assert.Equal(json, StoredJson.Write(StoredJson.Read<Loot>(json)));

        // Overwriting changes only what the text names: Item keeps its value, and an unknown key
        // is ignored.
        StoredJson.Overwrite("""{ "Count": 4, "Unknown": true }""", loot);
        Assert.Equal((4, "剑"), (loot.Count, loot.Item));
        Assert.Throws<AssetException>(() => StoredJson.Overwrite("{ \"Count\": ", loot));
        Assert.Throws<AssetException>(() => StoredJson.Overwrite("""{ "Count": "many" }""", loot));
    }

    /// <summary>
    /// Fails the test when the object is missing or has no Gadget, so callers need no check of
    /// their own.
    /// </summary>
    private static Gadget GadgetOf(GameObject? owner) => Assert.IsType<Gadget>(owner.OrNull()?.GetComponent<Gadget>());
}
