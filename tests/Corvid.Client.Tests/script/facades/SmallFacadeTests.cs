/*
 * Checks script-facing helpers one by one: bundle downloads, colour aliases, looks of dropped
 * items, the event table, bit arithmetic, number texts and placement of objects. Tests that read
 * content publish it before the helper loads it. The event tests share one ScriptEventInterface,
 * where order matters: attach the Lua state, name the table, raise events, then release the
 * reference so that the next test starts unbound.
 */
using Common;
using Corvid.SampleServer;
using Corvid.Scripting;
using CorvidEngine.UI;
using Framework;
using Helpers;
using Lua;

namespace Corvid.Client.Tests;

public sealed class SmallFacadeTests : ClientTest
{
    /// <summary>
    /// "abc" has three bytes and the CRC-32 0x352441C2. A stated size of 0 is not checked, so the
    /// third row fails on its CRC alone; the last two are refused for their path.
    /// </summary>
    [Theory]
    [InlineData("new/file.ab", 3, 0x352441C2, null)]
    [InlineData("file.ab", 4, 0, "wrong filesize")]
    [InlineData("file.ab", 0, 1, "wrong crc")]
    [InlineData("../file.ab", 0, 0, "outside")]
    [InlineData("config.ab/file.ab", 0, 0, "config.ab")]
    public void ADownloadReportsOnceAndWritesOnlyWhatIsSound(string path, int size, long crc, string? expected)
    {
        UseContent(("packages/rock.template.json", "{}"));
        using var server = new GameServer(new ServerOptions());
        ContentServer cdn = server.Get<ContentServer>();
        cdn.Route("/abc", _ => "abc"u8.ToArray());

        List<string?> errors = [];
        ResourceHelper.DownloadBundle(cdn.Address + "/abc", path, size, crc, (_, error) => errors.Add(error));
        StepUntil(() => errors.Count > 0);
        // A second report would have time to arrive here, and Assert.Single would then fail.
        StepFrames(3);

        Assert.Contains(expected ?? "none", Assert.Single(errors) ?? "none");
        Assert.Equal(expected is null, File.Exists(GamePath.WritableAssetBundlePath + path));
    }

    [Fact]
    public void ColourAliasesComeFromTheirSource()
    {
        UseContent(("packages/config.ab/setting/color_alias.colors.json", """{ "0": [1, 0.5, 0, 1] }"""));
        ColorSettings colors = ColorSettings.Instance();
        colors.StartupApplication();

        // 0.5 becomes 80 in hexadecimal, as 127.5 rounds up to 128. The empty second text stands
        // for an index without an alias.
        Assert.Equal(["#FF8000FF", ""], colors.GetAllColorCode());
        // A text that starts with # passes through as it is; an unknown alias falls back to white.
        Assert.Equal(["#123", "#ffffffff"], new[] { "#123", "teal" }.Select(colors.GetColorCode));
        Assert.Equal(Color.White, colors.GetColor("teal"));
        Log.Expect("unable to find ColorAlias teal");
    }

    [Fact]
    public void ADropLooksAsItsItemRowSaysAndOtherwiseAsEveryItemWithoutALook()
    {
        // Row -256 is the fallback look. Item 5 gets look 12 through the row from the script, item
        // 6 has nothing and falls back, and item 12 matches a look by its own id.
        UseContent(("tables/dropobject_outfit_config.csv", "id, effectID\n-256, 1\n12, 2"));
        Run("function source(kind, key) if key == 5 then return { 3, 4, 12, 2, 'rope' } end end");
        CSharpConfigLookup.SetConfigSource(Eval<LuaFunction>("return source"));

        Assert.Equal(
            (12, -256, 12),
            (
                CommonConfigModel.GetDropOutfitConfig(5)?.id,
                CommonConfigModel.GetDropOutfitConfig(6)?.id,
                CommonConfigModel.GetDropOutfitConfig(12)?.id
            )
        );
    }

    [Fact]
    public void TheEventTableHearsProgressAndPerformanceOnlyOnceItIsBound()
    {
        ScriptEventInterface events = ScriptEventInterface.Instance();
        // Without an attached Lua state, naming a table binds nothing.
        ApplicationInterface.SetEventHandleTable("events");
        Assert.Equal(
            (false, false),
            (ScriptEventInterface.s_IsLuaReady, PerformanceInterface.OnPerformanceLevelChange is not null)
        );

        Run(
            """
            events = {
                onDownloadGroupProgress = function(group, size) seen = group .. ' ' .. size end,
                onPerformanceLevelChange = function(rate) rate_seen = rate end,
            }
            """
        );
        // The state must be attached before the table is named again, otherwise the events would
        // still have no listener.
        events.AttachLuaReference(State);
        ApplicationInterface.SetEventHandleTable("events");
        UpdateSystem.UpdateDefines.groupDownloadProgress?.Invoke(3, 50);
        PerformanceInterface.OnPerformanceLevelChange?.Invoke(24.5f);

        Assert.True(ScriptEventInterface.s_IsLuaReady);
        Assert.Equal("3 50 24.5", Show("seen, rate_seen"));

        // A table that is not there takes the old one's place, so the old one hears no more.
        ApplicationInterface.SetEventHandleTable("gone");
        Log.Expect("Lua table gone does not exist");
        UpdateSystem.UpdateDefines.groupDownloadProgress?.Invoke(4, 60);
        PerformanceInterface.OnPerformanceLevelChange?.Invoke(12f);
        // Seen values are unchanged: neither the old table's handlers nor an error answered the
        // second pair of events.
        Assert.Equal("3 50 24.5", Show("seen, rate_seen"));
        events.DestroyLuaReference();
    }

    [Fact]
    public void EachWayTheEventTableFailsIsLoggedOnce()
    {
        Run(
            """
            failing = {
                onDownloadGroupProgress = function(group) error('group ' .. group .. ' broke') end,
                onPerformanceLevelChange = function(rate) error('too slow at ' .. rate) end,
            }
            """
        );
        ScriptEventInterface events = ScriptEventInterface.Instance();
        events.AttachLuaReference(State);
        ApplicationInterface.SetEventHandleTable("failing");
        // Group 1 and rate 12 fail twice with the same message. A repeat is logged once, while a
        // different message gets an entry of its own.
        foreach (int group in (int[])[1, 2, 1])
            UpdateSystem.UpdateDefines.groupDownloadProgress?.Invoke(group, 10);
        foreach (float rate in (float[])[12f, 20f, 12f])
            PerformanceInterface.OnPerformanceLevelChange?.Invoke(rate);
        events.DestroyLuaReference();

        // The script's place and message lead, then what was skipped.
        Assert.Matches(
            @"^script:\d+: group 1 broke\nthe application script's onDownloadGroupProgress was skipped\.\n",
            Log.Expect("group 1 broke").Text
        );
        foreach (string broke in (string[])["group 2 broke", "too slow at 12", "too slow at 20"])
            Log.Expect(broke);
    }

    [Fact]
    public void BitFieldsCountFromTheLowEnd()
    {
        // The text is hexadecimal and fields count from 1 at the low end: in 1234, field 2 of 8
        // bits is 12 and field 1 is 34.
        Assert.Equal(0x12u, LuaHelper.DataOfUInt64String("1234", 2, 8));
        Assert.Equal(0x34u, LuaHelper.DataOfUInt64String("1234", 1, 8));
        Assert.Equal(255u, LuaHelper.DataOfUInt64String("FF", 1, 8));
        // The signed variant extends the field's top bit, so FF reads as -1 and not 255.
        Assert.Equal(-1, LuaHelper.DataOfInt64String("FF", 1, 8));
    }

    [Fact]
    public void ShiftsWrapTheirCountAndTheNamedHalvesAreWhatTheySay()
    {
        // A shift by 33 wraps to 1, and the right shift keeps the sign. LowByte returns the low 16
        // bits and Low8Word the low 8, while High8Word drops just the lowest 8.
        Assert.Equal(
            [2, -4, 0x5678, 0x78, 0x123456, 0x1234],
            new long[]
            {
                LuaHelper.LShift(1, 33),
                LuaHelper.RShift(-8, 1),
                LuaHelper.LowByte(0x12345678),
                LuaHelper.Low8Word(0x12345678),
                LuaHelper.High8Word(0x12345678),
                LuaHelper.High16(0x12345678),
            }
        );
        Assert.Equal((true, false), (LuaHelper.IsSysEnabled(5, 1), LuaHelper.IsSysEnabled(5, 2)));
        Assert.Equal("6 3", Show("CS.LuaHelper.LShift(3, 1), CS.LuaHelper.Bor(1, 2)"));
    }

    [Fact]
    public void LargeNumbersCountInTenThousands()
    {
        UseContent(("tables/lang.csv", "id, cs_string\nexp_unit, 万"));
        Language.Init();
        // 25000 / 10000 gives 2 and the rest is dropped; 9999 is below the unit and stays plain.
        // The unit's text comes from the language table, so Language.Init must run first.
        Assert.Equal(["9999", "2万"], new uint[] { 9999, 25000 }.Select(LuaHelper.ConvertUnit));
    }

    [Fact]
    public void ObjectsArePlacedInTheWorldOrUnderTheirParentAndUIByItsRectangle()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);

        // The world position 3 under a parent at x = 1 makes the local x 2. SetLocalPosition then
        // works the other way, from local 1 to world 2.
        LuaHelper.SetPosition(child, 3, 2, 1);
        Near.Equal(new Vector3(2, 2, 1), child.Transform.LocalPosition);
        LuaHelper.SetLocalPosition(child.Transform, 1, 1, 1);
        Near.Equal(new Vector3(2, 1, 1), child.Transform.Position);
        LuaHelper.SetRotation(child, 0, 90, 0);
        Near.Equal(Vector3.Right, child.Transform.Forward);
        // The child's own quarter turn stays; half a turn of the parent carries its forward from
        // right to left.
        LuaHelper.SetLocalRotation(parent.Transform, 0, 180, 0);
        Near.Equal(Vector3.Left, child.Transform.Forward);
        LuaHelper.SetLocalScale(child.Transform, 2, 3, 4);
        Assert.Equal(new Vector3(2, 3, 4), child.Transform.LocalScale);
        // A null object is passed over without an exception.
        LuaHelper.SetPosition((GameObject?)null, 1, 2, 3);

        RectTransform rect = new GameObject("panel").AddComponent<RectTransform>();
        LuaHelper.SetAnchoredPosition(rect, 10, 20);
        LuaHelper.SetSizeDelta(rect, 30, 40);
        Assert.Equal((new Vector2(10, 20), new Vector2(30, 40)), (rect.AnchoredPosition, rect.SizeDelta));
        // A plain Transform has no rectangle to size, and the call must return without an
        // exception.
        LuaHelper.SetSizeDelta(child.Transform, 1, 1);
    }
}
