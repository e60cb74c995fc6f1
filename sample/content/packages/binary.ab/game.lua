-- The game proper, which starts once the client has loaded.
require "lua.config.source"
local Session = require "lua.login.session"

-- Each feature is a module that may have Start (once), Enter (after the login) and Leave (when the session ends).
local FEATURES = {
    "lua.world.entities",
    "lua.world.maps",
    "lua.world.input",
    "lua.world.npcs",
    "lua.world.loot",
    "lua.world.water",
    "lua.world.steed",
    "lua.combat.skills",
    "lua.combat.death",
    "lua.combat.auto_play",
    "lua.combat.pet",
    "lua.hud.main_window",
    "lua.hud.target_frame",
    "lua.hud.skill_bar",
    "lua.hud.attr_tips",
    "lua.hud.menu",
    "lua.chat.chat",
    "lua.gallery.controls",
    "lua.story.stories",
    "lua.story.duel",
    "lua.bag.bag",
    "lua.bag.bag_window",
    "lua.ranking.ranking_window",
    "lua.devtools.panels",
    "lua.chat.chat_window",
    "lua.map.area_map",
    "lua.hero.character_window",
    "lua.hero.mount_window",
    "lua.hud.boss_banner",
}

local Game = {}

function Game.Start()
    -- The main tables are read now, while the game loads, rather than at their first use in play.
    CS.GameConfigLoader.PreloadGameConfig()
    -- A screen wider than two to one is a phone's with a notch: the main screen's left side keeps clear of it.
    local screen = CorvidEngine.Screen
    local layout = screen.width > 2 * screen.height and "wide" or "standard"
    CS.GameConfigLoader.PreloadDeviceLayoutConfig("ui/layout.ab", layout, 1, -1)
    local features = {}
    for index, name in ipairs(FEATURES) do features[index] = require(name) end
    Session.Start(features)
end

function Game.Stop()
    Session.Stop()
end

return Game
