-- The entry module. What lies in this package runs before the update, so it stays small; the game is in "binary.ab".
local Events = require "luabase.events"
local Loading = require "luabase.loading"
local Updater = require "luabase.updater"

local game

local function onUpdated()
    CS.ResourceHelper.ReLoadBinaryBundle()
    CS.ResourceHelper.ReLoadConfigBundle()
    Events.Send(Events.UpdateFinished)
end

function Main()
    Events.Once(Events.LoadingFinished, function()
        game = require "lua.game"
        game.Start()
    end)
end

function OnLevelWasLoaded() end

LuaApplication = {}

function LuaApplication.onAppStart()
    Loading.Open(function(window)
        CS.ResourceHelper.UpdateScript_BindUILoading(window)
        Updater.Run(onUpdated)
    end)
end

function LuaApplication.onQuitApplication()
    if game then game.Stop() end
end
