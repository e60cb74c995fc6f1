-- The way from the login window into the game, and back when the connection is lost.
local Dialog = require "lua.core.dialog"
local Events = require "luabase.events"
local Loading = require "luabase.loading"
local LoginWindow = require "lua.login.login_window"
local Maps = require "lua.world.maps"
local Net = require "lua.core.net"
local Timer = require "lua.core.timer"
local Window = require "lua.core.window"
local Network = CS.NetworkHelper

local State = { Login = 4, Game = 5 }
local LOGIN_SYSTEM, LOGIN = 255, 1
local HEARTBEAT_SECONDS = 3
-- The CharacterLimit of the login window's name field.
local NAME_LIMIT = 12
local REFUSALS = { "角色名须为 1 到 12 个字，且不含符号", "这个角色已经在线" }

local Session = {}
local features = {}
local isPlaying = false
local entryCheck

local function tellFeatures(event)
    for _, feature in ipairs(features) do
        if feature[event] then feature[event]() end
    end
end

local function logIn(name)
    local address = CS.AppDataModel.AppConfig_GetString("sample.server", "")
    local host, port = address:match("^(.+):(%d+)$")
    Session.name = name
    -- A settings file cut short or mistyped leaves no port to connect to; the player is told which setting it is.
    if not host or tonumber(port) > 65535 then
        EngineLog.Warning(string.format(
            "the setting sample.server is '%s', not HOST:PORT, so the game cannot connect", address:sub(1, 80)))
        return Dialog:Open("服务器地址设置有误（sample.server），请改正后重新启动游戏", "确定", nil, "退出游戏")
    end
    LoginWindow:ShowStatus("正在连接服务器...", true)
    Network.Connect(host, tonumber(port))
end

local function showLogin(onShown)
    Events.Once(Events.LevelLoadFinished, function()
        LoginWindow:Open(Session.name, logIn)
        Loading.Close()
        onShown()
    end)
    CS.ApplicationStateController.ChangeState(State.Login)
end

local onConnectionLost

-- A server that lets the player in and answers the heartbeat, but names no map that he can enter, would leave him
-- before an empty loading screen for ever; past the login's time-out this counts as a lost connection.
local function checkEntry()
    local seconds = CS.AppDataModel.AppConfig_GetFloat("net.loginTimeout", 15)
    if seconds <= 0 then return end
    entryCheck = Timer.After(seconds, function()
        entryCheck = nil
        if not isPlaying or Maps.IsNamed() then return end
        EngineLog.Warning(string.format("the server has named no map to enter in %s s after the login", seconds))
        onConnectionLost(Maps.refusal or "服务器长时间没有响应")
    end)
end

local function onLoginAnswered(refusal)
    if refusal ~= 0 then
        Network.Disconnect(0)
        return LoginWindow:ShowStatus(REFUSALS[refusal])
    end

    isPlaying = true
    LoginWindow:Close()
    CS.ApplicationStateController.ChangeState(State.Game)
    CS.GameInterface.StartTimeoutCheck(HEARTBEAT_SECONDS)
    tellFeatures "Enter"
    checkEntry()
end

function onConnectionLost(message)
    Timer.Stop(entryCheck)
    entryCheck = nil
    local function offerRetry()
        LoginWindow:ShowStatus("")
        Dialog:Open(message, "重试", function() logIn(Session.name) end, "退出游戏")
    end

    Network.Disconnect(0)
    if not isPlaying then return offerRetry() end
    isPlaying = false
    tellFeatures "Leave"
    Window.CloseAll()
    showLogin(offerRetry)
end

function Session.Start(allFeatures)
    features = allFeatures
    Net.On(LOGIN_SYSTEM, LOGIN, onLoginAnswered)
    Network.SetOnSocketCommunicateDelegate(function() Net.Send(LOGIN_SYSTEM, LOGIN, Session.name) end)
    Network.SetOnSocketTimeoutDelegate(function() onConnectionLost "服务器长时间没有响应" end)
    Network.SetOnSocketErrorEventDelegate(function()
        onConnectionLost(isPlaying and "与服务器的连接已断开" or "无法连接服务器，请稍后重试")
    end)
    tellFeatures "Start"

    showLogin(function()
        local name = CS.AppDataModel.AppConfig_GetString("sample.autoLogin", "")
        if name == "" then return end
        -- The login field takes no more than this, and a far longer name would not even fit a message to the server.
        local characters = select(2, name:gsub("[^\128-\191]", ""))
        if characters > NAME_LIMIT then
            EngineLog.Warning(string.format(
                "the setting sample.autoLogin holds a name of %d characters, more than %d, so it is not sent",
                characters, NAME_LIMIT))
            return Dialog:Open(REFUSALS[1] .. "（sample.autoLogin）", "确定")
        end
        logIn(name)
    end)
end

function Session.Stop()
    Network.Disconnect(0)
end

return Session
