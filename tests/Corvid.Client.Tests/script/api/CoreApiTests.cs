/*
 * Runs short Lua snippets against the exported core classes and compares what they return, or the
 * error they raise, with text. Each test hands its C# objects to the scripts as globals and then
 * goes through the Show, Run and ErrorOf helpers of the base class. The voice preset is static
 * state, so the test that changes it resets it at the end.
 */
using CorvidEngine.UI;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public class CoreApiTests : ScriptTest
{
    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so it comes back intact only if it
    /// stays a 64-bit integer all the way. The value 7 is stored with a third argument and still
    /// adds up as a number, to 8.
    /// </summary>
    [Theory]
    [InlineData(
        "CS.AppDataModel.API_LEVEL_NUM, CS.AppDataModel.APP_OPEN_COUNT_KEY, CS.AppDataModel.GetVersionJsonByKey('absent')",
        "36 APP_OPEN_COUNT 0"
    )]
    [InlineData(
        "CS.AppDataModel.SetGroupVersion(12, 3) return CS.AppDataModel.GetGroupVersion(12), CS.AppDataModel.GetAppResourceVersion(), CS.AppDataModel.GetDataFromeBundle()",
        "3 0 true"
    )]
    [InlineData(
        "bag:SetLong(900, int64.new('9007199254740993')) bag:SetLong(901, 7, true) return bag:GetLong(900), bag:GetLong(901) + 1",
        "9007199254740993 8"
    )]
    [InlineData(
        "local entry = CS.CachedAsset.New('ui.ab') entry:Retain() return entry.name, entry.ReferencedCount",
        "ui.ab 1"
    )]
    [InlineData(
        "type(Loaders.AssetRefLoaderGenericMono_CorvidEngine_GameObject), type(Loaders.LoadAssetRefCallback_CorvidEngine_GameObject)",
        "table function"
    )]
    public void ScriptsReachTheCore(string code, string expected)
    {
        Give("bag", new actor_attr());
        Assert.Equal(expected, Show(code));
    }

    [Fact]
    public void AScriptHoldsTheVoicePresetWithoutReachingItsFields()
    {
        Run("CS.ChatInterface.SetPonticello(3, 0.5, 2) held = CS.ChatInterface.CurrentPonticello");
        // Assigning nil leaves the default value, whose index is 0, while the script's held value
        // keeps the preset of 3, 0.5 and 2 for the assignment further down.
        Run("CS.ChatInterface.CurrentPonticello = nil");
        Assert.Equal(0, Framework.ChatInterface.CurrentPonticello.Index);

        Run("CS.ChatInterface.CurrentPonticello = held");
        Assert.Equal(
            (3, 0.5f, 2f),
            (
                Framework.ChatInterface.CurrentPonticello.Index,
                Framework.ChatInterface.CurrentPonticello.Tmpo,
                Framework.ChatInterface.CurrentPonticello.Pitch
            )
        );
        Assert.Equal("nil", Show("held.Index"));
        Framework.ChatInterface.CurrentPonticello = new();
    }

    [Fact]
    public void TheHostAddsItsOwnFunctionsBesideTheClasses() =>
        Assert.Equal("function table", Show("type(CS.SendNetPacket), type(CS.GamePath)"));

    /// <summary>
    /// In the third row the dot passes 5 where the object belongs, so one argument arrives in all.
    /// The colon in the fourth passes the object, but the value to set is missing.
    /// </summary>
    [Theory]
    [InlineData("CS.GamePath.StreamingAssetsURL = 'x'", "StreamingAssetsURL")]
    [InlineData("bag.guid = 1", "guid")]
    [InlineData("bag.GetInt(5)", "no overload for method takes '1' arguments")]
    [InlineData("bag:SetInt(5)", "invalid arguments to method: NetWorkUnit.NetAttributeBase.SetInt")]
    [InlineData("CS.GameConfigLoader.New(1)", "invalid arguments to ctor method: GameState.GameConfigLoader.New")]
    [InlineData("return box.luaMsg", "attempt to index luaMsg on a nil value")]
    [InlineData("box.luaMsg = 'late'", "attempt to index luaMsg on a nil value")]
    public void WrongUseIsAScriptError(string code, string expected)
    {
        Give("bag", new actor_attr());
        CSGUI.CSGUIChatBox box = Give(
            "box",
            new GameObject("Box").AddComponent<RectTransform>().GameObject.AddComponent<CSGUI.CSGUIChatBox>()
        );
        // The constructor works without arguments, so the row that passes 1 fails because of that
        // argument.
        Assert.Equal("true false", Show("CS.GameConfigLoader.New() ~= nil, box == nil"));
        // The script still holds its reference after this, but the box compares equal to nil. The
        // last two rows rely on that to read and write a field of a destroyed object.
        EngineObject.DestroyImmediate(box);
        Assert.Equal("true", Show("box == nil"));
        Assert.Contains(expected, ErrorOf(code));
    }
}
