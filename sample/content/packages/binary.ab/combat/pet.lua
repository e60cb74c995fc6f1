-- The pet: a button calls it or sends it away. Its AI runs here: it follows the player and fights what the player fights.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Menu = require "lua.hud.menu"
local Net = require "lua.core.net"
local Interface = CS.EntityInterface

local SYSTEM, CALL = 255, 5
local BITE, BITE_COOL_DOWN, LEVEL, AFRESH = 301, 1600, 1, 0
local PLAYER_AI = -1

local Pet = {}

local function onCreated(entity)
    if entity.type ~= Entity.Type.OwnPet then return end
    -- Slot, id, level, time left, unused, usable, type, group, priority, cool-down.
    CS.GameInterface_Creature_InitWithNetSkillList(entity.id, AFRESH, { { 1, BITE, LEVEL, 0, 0, 1, 0, 0, 0, BITE_COOL_DOWN } })
    Interface.Creature_StartAI(entity.id, nil, PLAYER_AI)
    Pet.current = entity
end

function Pet.Start()
    Menu.Add { name = "Pet", text = "宠物", icon = "icon_item_6", key = "P", onClick = function() Net.Send(SYSTEM, CALL) end }
    Entities.Created:Add(onCreated)
    Entity.Removed:Add(function(entity) if entity == Pet.current then Pet.current = nil end end)
end

function Pet.Leave()
    Pet.current = nil
end

return Pet
