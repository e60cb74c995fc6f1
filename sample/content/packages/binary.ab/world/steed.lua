-- The hero's steed: the white horse that the server keeps for every hero, and the request to mount it or get down. The
-- server refuses a fallen hero the saddle, and puts down one who falls in it.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Net = require "lua.core.net"

local SYSTEM, RIDE = 255, 6

local Steed = { model = 301, name = "白马" }

-- The steed that the hero sits on in the world, or nil on foot.
function Steed.Ridden()
    if not Entities.player then return nil end
    local _, _, _, steed = Entities.player:Look()
    return steed ~= 0 and steed or nil
end

function Steed.Ride(mounted)
    Net.Send(SYSTEM, RIDE, mounted and 1 or 0)
end

-- A hero fights on foot. The client holds a cast begun in the saddle until the hero is down, so a skill used there,
-- by a key, a tap or auto-play, asks to get down first; the blow follows once the server has said so.
local function onSkillUsed(entity)
    if entity == Entities.player and Steed.Ridden() then Steed.Ride(false) end
end

function Steed.Start()
    Entity.SkillUsed:Add(onSkillUsed)
end

return Steed
