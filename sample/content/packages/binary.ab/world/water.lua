-- The village pond's shallows: the hero who wades in swims, and takes up the sword again on the bank.
local Entities = require "lua.world.entities"
local Maps = require "lua.world.maps"
local Timer = require "lua.core.timer"
local Interface = CS.EntityInterface

local VILLAGE = 1
-- Metres; the water's edge is about this far from the pond's middle.
local POND_X, POND_Z, EDGE = 88, 34, 9.5
local SWIMMING, WATER_SCENE, ON_LAND = 4, 32, 0
local WEAPON = 51
local CHECK_SECONDS = 0.2

local Water = {}
local watching, swimming

local function setSwimming(on)
    if on == swimming then return end
    swimming = on
    local id = Entities.player.id
    Interface.GetPlayerAvatar(id):ShowSwimState(on and SWIMMING + WATER_SCENE or ON_LAND)
    -- Swimming puts the sword away, and only a boat gives it back by itself.
    if not on then Interface.Creature_ChangeWeapon(id, Interface.Creature_GetAttrUInt(id, WEAPON)) end
end

local function check()
    if not Entities.player then return end
    local place = Entities.player:Position()
    local dx, dz = place.x - POND_X, place.z - POND_Z
    setSwimming(dx * dx + dz * dz < EDGE * EDGE)
end

local function stopWatching()
    if watching then Timer.Stop(watching) end
    if swimming and Entities.player then setSwimming(false) end
    watching, swimming = nil, nil
end

function Water.Start()
    Maps.Entered:Add(function(map)
        if map.id == VILLAGE then watching, swimming = Timer.Every(CHECK_SECONDS, check), false end
    end)
    Maps.Leaving:Add(stopWatching)
end

function Water.Leave()
    stopWatching()
end

return Water
