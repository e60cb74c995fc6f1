-- The banner that greets the hero in the golem's highland.
local Events = require "luabase.events"
local Maps = require "lua.world.maps"

local BossBanner = {}

local SHOW_WINDOW, BANNER = 1, "uibossborn"
local HIGHLAND = 2
local WHERE = "山岭巨像盘踞在东北的遗迹中：沿路穿过城墙的关门便到"
-- The seconds of the slide, the last scale, the seconds to swell to it, and the seconds of the fade; then the seconds
-- in which the strips settle.
local TIMING, SETTLE = Vector4(0.35, 1.25, 0.6, 0.6), 1.2

function BossBanner.Start()
    CS.BossBornUIController.Instance:Init()
    -- Once the loading screen has gone, so that the banner is seen from its start.
    Maps.Shown:Add(function(map)
        if map.id ~= HIGHLAND then return end
        Events.Send(SHOW_WINDOW, true, false, BANNER, map.id, TIMING, SETTLE)
        -- The banner names the golem; the player is told where he keeps, which no map of the highland shows.
        CS.GameInterface.SendPlayerNotify(WHERE)
    end)
end

return BossBanner
