-- Creates the entities that the server announces. Entities.player is the main player, while there is one.
local Entity = require "lua.world.entity"
local Net = require "lua.core.net"
local Signal = require "lua.core.signal"
local Interface = CS.EntityInterface
local Attribute, Type = Entity.Attribute, Entity.Type

local KEEP_TEAM = -1
local SIGHT, MOST_MONSTERS = 30, 200
-- The kinds of monster that the sight caps: wolves and foxes. The colossus (2) is seen from any distance.
local COMMON_KINDS, COMMON_KINDS_LIST = { 1, 3 }, 1

-- Entities.others holds the other players by name. Created is sent with each monster, NPC or pet that the server shows.
local Entities = { PlayerCreated = Signal.New(), Created = Signal.New(), others = {} }

local function create(factory, handle, name, configId, type, attributes)
    local entity = setmetatable({ handle = handle, name = name, configId = configId, type = type }, Entity)
    entity.id = factory(attributes, type, type, KEEP_TEAM, entity)
    return entity
end

local function createPlayer(handle, name, configId, _, attributes)
    attributes:SetInt(Attribute.Type, Type.MainPlayer)
    Interface.SetPlayerAvatarAttr(attributes)
    Entities.player = create(CS.CreatePlayer, handle, name, configId, Type.MainPlayer, attributes)

    local avatar = Interface.GetPlayerAvatar(Entities.player.id)
    Interface.SetPlayerAvatar(avatar)
    -- The camera fades what its ray meets before this tag.
    avatar.gameObject.tag = "Player"
    Entities.PlayerCreated:Send(Entities.player)
end

function Entities.Start()
    for _, type in pairs(Type) do
        Interface.SetEntityDataControl(type, nil, { Attribute.Hp, Attribute.Mana, Attribute.Coins, Attribute.Mount })
    end

    -- The server tells of the whole map, and plates would show through every wall.
    local conditions = CS.ActionEvalInterface
    conditions.Set_GlobalVariable_List_int(COMMON_KINDS_LIST, COMMON_KINDS)
    conditions.Set_ActionEvalManager("common_monster", "common_monster")
    Interface.EntityCullManager_SetMonsterCullRule("sight", true, SIGHT, MOST_MONSTERS, "common_monster")

    Net.On(0, 2, function(...) Entities.Created:Send(create(CS.CreateNPC, ...)) end)
    Net.On(0, 3, createPlayer)
    Net.On(0, 4, function(...)
        local other = create(CS.CreateOtherPlayer, ...)
        Entities.others[other.name] = other
    end)
    Entity.Removed:Add(function(entity)
        if Entities.others[entity.name] == entity then Entities.others[entity.name] = nil end
    end)
end

function Entities.Leave()
    Entities.player, Entities.others = nil, {}
    Interface.SetPlayerAvatarAttr(nil)
end

return Entities
