/*
 * Stores values from Lua through GameInterface and reads them back with a second LocalPersistence,
 * which has only what was saved. The shared instance must be initialised before the scripts run,
 * and the second one needs Init and then LoadData before its getters are of use.
 */
using Corvid.Scripting;
using Framework;
using LocalPersistences;

namespace Corvid.Client.Tests;

public sealed class SettingsFacadeTests : ScriptTest
{
    [Fact]
    public void WhatScriptsStoreThroughTheGameFacadeIsInTheSaveForTheNextStart()
    {
        LocalPersistence.Instance().Init();
        Run(
            """
            local Game = CS.GameInterface
            Game.SetIntData("monsterDamageShown", 0)
            Game.SetStringData("lastChannel", "队伍")
            Game.SaveLocalData()
            local settings = Game.GetSystemSettingData()
            settings.openMusic, settings.graphicsQuality = false, 2
            Game.SetSystemSettingData(settings)
            """
        );
        Assert.False(OptionInterface.EnablePlayerShadow);
        // A stored 0 wins over the default 1; the default is used only for a key that is absent.
        Assert.Equal(
            (0, 7),
            (
                Eval<int>("CS.GameInterface.GetIntData('monsterDamageShown', 1)"),
                Eval<int>("CS.GameInterface.GetIntData('absent', 7)")
            )
        );

        var next = new LocalPersistence();
        next.Init();
        Assert.True(next.LoadData());
        Assert.Equal((0, "队伍"), (next.GetInt("monsterDamageShown", 1), next.GetString("lastChannel", "")));
        var stored = Assert.IsType<SystemSettingData>(next.GetDBData(LocalPersistence.keySystemSettingData));
        // The script set its settings after SaveLocalData, yet they are in the save, so
        // SetSystemSettingData must save by itself. openSound was left alone and keeps its value.
        Assert.Equal((false, true, 2), (stored.openMusic, stored.openSound, stored.graphicsQuality));
    }

    // Settings handed over as nil are refused, and leave nothing behind that would fail every later save.
    [Fact]
    public void SettingsHandedOverAsNilAreRefusedAndTheSaveStillWorks()
    {
        LocalPersistence.Instance().Init();
        // The refusal reaches C# as a LuaException whose message names the argument.
        Assert.Contains(
            "data",
            Assert.Throws<LuaException>(() => Run("CS.GameInterface.SetSystemSettingData(nil)")).Message
        );
        Run(
            """
            CS.GameInterface.SetIntData("monsterDamageShown", 0)
            CS.GameInterface.SaveLocalData()
            """
        );

        var next = new LocalPersistence();
        next.Init();
        Assert.True(next.LoadData());
        Assert.Equal(0, next.GetInt("monsterDamageShown", 1));
        // The refused nil has not replaced the settings record, which still loads with its proper
        // type.
        Assert.IsType<SystemSettingData>(next.GetDBData(LocalPersistence.keySystemSettingData));
    }
}
