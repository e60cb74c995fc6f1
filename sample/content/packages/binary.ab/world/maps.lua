-- Loads the map that the server names, behind the loading screen. Maps.current is its entry, once it can be played.
local Entities = require "lua.world.entities"
local Events = require "luabase.events"
local Keys = require "lua.core.keys"
local Loading = require "luabase.loading"
local Net = require "lua.core.net"
local Signal = require "lua.core.signal"
local Timer = require "lua.core.timer"
local Window = require "lua.core.window"
local Game, Scene, Interface = CS.GameInterface, CS.SceneInterface, CS.EntityInterface

-- The bodies and effects each map will show are made ready in their pools while it loads.
local MAPS = {
    { id = 1, name = "青石村", music = 1, bodies = { 101 }, effects = { 1008 } },
    { id = 2, name = "寒鸦岭", music = 2, bodies = { 101, 102 }, effects = { 1008, 1005 } },
}
-- The server names a map by its id, which need not be its place in the list.
local MAPS_BY_ID = {}
for _, map in ipairs(MAPS) do
    MAPS_BY_ID[map.id] = map
end
local SYSTEM, MAP = 255, 2
local CAMERA, ARRIVAL_EFFECT = 1, 1008
-- G goes through the graphics qualities, from the richest, 0, to the plainest, 2.
local QUALITY_NAMES = { [0] = "高", [1] = "中", [2] = "低" }
-- The loading screen stays this much longer, while the bodies of those nearby arrive.
local SETTLING_SECONDS = 0.4
local MUSIC = 0
-- A fight among many shows a number in nearly every frame, each for about a second: mostly the blows the hero takes,
-- then those the hero deals. So many are made behind the loading screen rather than one by one in the first fight.
local FLOATING_TEXTS = { { kind = 100, count = 60 }, { kind = 0, count = 20 } }
local MAIN_HUD = 0
-- A live link answers the heartbeat every few seconds. With no answer for this long since a map change began, the link
-- is in doubt, as the session reckons it, and the hero's arrival may never have reached the server: the loading screen
-- stays up, or comes back, saying so, until an answer comes or the session gives the link up.
local DOUBT_SECONDS = 6
local WAITING_TEXT = "正在等待服务器响应…"
local PING_CHANGED = 69

-- Changing is sent as each map change starts, before anything of the next map has loaded. Entered is sent as the map
-- can be played, in the frame in which the loading screen is asked to close; Shown follows once it has gone, when the
-- map is what the player sees.
local Maps = { Entered = Signal.New(), Leaving = Signal.New(), Changing = Signal.New(), Shown = Signal.New() }
local destination, settling, pusher
-- The doubt's timer runs from the start of a map change until the server answers after the hero's arrival.
local doubt, isArrivalSent, isCovered, isRevealDue

-- A map with bending grass has a pusher, which goes with the hero while the map lasts.
local function carryPusher()
    pusher = CorvidEngine.GameObject.Find("ThisMapOnly/GrassPusher")
    if not pusher then return end
    local avatar = Interface.GetPlayerAvatar(Entities.player.id)
    pusher.transform:SetParent(avatar.transform, false)
end

local function dropPusher()
    if pusher then CorvidEngine.EngineObject.Destroy(pusher) end
    pusher = nil
end

local function stopDoubting()
    if doubt then Timer.Stop(doubt) end
    doubt, isArrivalSent, isCovered, isRevealDue = nil, false, false, false
end

local function cover()
    isCovered = true
    if not Maps.current then return Loading.Show(WAITING_TEXT) end
    EngineLog.Info("the server has not answered since the map change began; the map waits behind the loading screen")
    Keys.isEnabled = false
    Loading.Open()
    -- The map itself has loaded: a full bar says that nothing is loaded again.
    Loading.Show(WAITING_TEXT, 1)
end

local function doubtFromNow()
    if doubt then Timer.Stop(doubt) end
    doubt = Timer.After(DOUBT_SECONDS, function()
        doubt = nil
        cover()
    end)
end

local reveal

-- Any answer shows the link alive; one that comes after the arrival was sent also shows that the server has the hero.
local function onAnswer()
    if not doubt and not isCovered then return end
    if not isArrivalSent then
        isCovered = false
        return doubtFromNow()
    end
    local wasCovered, wasDue = isCovered, isRevealDue
    stopDoubting()
    if wasDue then return reveal() end
    if wasCovered and Maps.current then
        Loading.Close()
        Keys.isEnabled = true
    end
end

local function leaveMap()
    if settling then Timer.Stop(settling) end
    -- A map covered while the link was in doubt gives its loading screen up with it, so that what the session shows
    -- next, such as the offer to connect again, is not under it.
    if isCovered and Maps.current then Loading.Close() end
    stopDoubting()
    if Maps.current then Maps.Leaving:Send(Maps.current) end
    dropPusher()
    -- What was said on the old map does not follow the hero to the next.
    Game.ClearAllMsg()
    Maps.current, destination, settling, Keys.isEnabled = nil, nil, nil, false
    Scene.SetSceneAllReady(false)
end

-- A map that this client does not have is refused, and the hero stays where he is. Before the first map, the words
-- stay on the loading screen, and Maps.refusal keeps them for the session to offer a way on.
local function refuse(id)
    local text = string.format("无法前往地图 %s：游戏中没有这张地图，请更新游戏后再试", tostring(id))
    EngineLog.Warning(text)
    Game.SendPlayerNotify(text)
    if Maps.current then return end
    Maps.refusal = text
    Loading.Show(text)
end

local function load(id, x, z)
    local map = MAPS_BY_ID[id]
    if not map then return refuse(id) end
    leaveMap()
    destination = { map = map, x = x, z = z }
    doubtFromNow()
    Window.CloseForMapChange()
    -- The name of the map being left does not linger over the loading screen of the next.
    Game.ClearSealTip()
    Maps.Changing:Send(map)
    Loading.Open()
    Loading.Show("正在前往" .. map.name, 0)
    Scene.LoadSceneMap(0, id, x, z, 0, map.name, tostring(id), CAMERA)
    Scene.PreloadModelAssetList(map.bodies)
    Scene.PreloadEffectAssetList(map.effects)
end

function reveal()
    if isCovered then
        isRevealDue = true
        return Loading.Show(WAITING_TEXT)
    end
    local map = destination.map
    Maps.current, destination, settling, Keys.isEnabled = map, nil, nil, true
    -- The map's name is stamped over the screen once the loading screen has gone, so that it never lies over the
    -- loading screen's own title.
    Loading.Close(function()
        if Maps.current ~= map then return end
        Game.SendSealTip(map.name)
        Maps.Shown:Send(map)
    end)
    carryPusher()
    -- The hero's footsteps show and sound on the map's marked ground; a second request changes nothing.
    CS.MapEventInterface.Create_Ground_RunEffectControl(Entities.player.handle)
    CS.MapEventInterface.Create_Ground_EnvirSoundControl(Entities.player.handle)
    Entities.player:PlayEffect(ARRIVAL_EFFECT)
    Maps.Entered:Send(Maps.current)
end

-- Only the end of the load of the map that the hero is on his way to counts; the end of any other, such as one that
-- the client was still finishing when the server named this one, is not his arrival.
local function onLoadEnded(id, succeeded, reason)
    if not destination or id ~= destination.map.id then return end
    local map, x, z = destination.map, destination.x, destination.z
    if not succeeded then
        return Loading.OfferRetry("无法加载地图：" .. reason, function() load(map.id, x, z) end)
    end

    Interface.Creature_SetLocationXZCMeter(Entities.player.id, x, z)
    Game.SetupMapCamera(Interface.GetPlayerAvatar(Entities.player.id), true)
    Game.SoundManager_PlayBgMusic(map.music)
    Scene.SetSceneAllReady(true)
    for _, texts in ipairs(FLOATING_TEXTS) do
        CS.UIManager.PreloadHUDFlowText(texts.count, texts.kind, MAIN_HUD)
    end
    Net.Send(SYSTEM, MAP, map.id)
    isArrivalSent = true
    Loading.Show(nil, 1)
    settling = Timer.After(SETTLING_SECONDS, reveal)
end

-- O silences the music and every sound of the game, and a second press brings them back. The choice is kept for the
-- next start with the player's other settings.
local function toggleSound()
    local silent = not Game.SoundManager_IsMute(MUSIC)
    Game.SoundManager_SetBgMusicMute(silent)
    Game.SoundManager_SetSoundEffectMute(silent)
    local settings = Game.GetSystemSettingData()
    settings.openMusic, settings.openSound = not silent, not silent
    Game.SetSystemSettingData(settings)
    Game.SendPlayerNotify(silent and "已静音" or "已恢复声音")
end

-- Storing the settings applies their quality.
local function nextQuality()
    local settings = Game.GetSystemSettingData()
    settings.graphicsQuality = (settings.graphicsQuality + 1) % 3
    Game.SetSystemSettingData(settings)
    Game.SendPlayerNotify("画质：" .. QUALITY_NAMES[settings.graphicsQuality])
end

function Maps.Start()
    -- The settings of the last start; a first start has their defaults, with sound and music on.
    local settings = Game.GetSystemSettingData()
    CS.OptionInterface.InitFromSystemSetting(settings)
    Game.SoundManager_SetBgMusicMute(not settings.openMusic)
    Game.SoundManager_SetSoundEffectMute(not settings.openSound)
    Keys.Bind("O", toggleSound)
    Keys.Bind("G", nextQuality)
    Net.On(SYSTEM, MAP, load)
    Events.On(Events.MapLoadEnded, onLoadEnded)
    Events.On(PING_CHANGED, onAnswer)
    Events.On(Events.LoadingProgress, function(share)
        if destination then Loading.Show("正在前往" .. destination.map.name, share) end
    end)
end

function Maps.Enter()
    Maps.refusal = nil
    Loading.Open()
end

-- Whether the server has named a map that the hero is in or on his way to.
function Maps.IsNamed()
    return Maps.current ~= nil or destination ~= nil
end

function Maps.Leave()
    leaveMap()
    Game.SoundManager_StopBgMusic()
end

return Maps
