-- A tap on an NPC walks up to it, and then calls what Npcs.OnTalk(its configuration id, function(npc) ... end) has set.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Input = require "lua.world.input"
local Interface = CS.EntityInterface

local REACH = 2.5
local ELDER, GREETING = 1, 7000

local Npcs = {}
local talks = {}
local wanted

function Npcs.OnTalk(configId, talk)
    talks[configId] = talk
end

local function talkIfNear()
    local npc, player = wanted, Entities.player
    if not npc or Vector3.Distance(npc:Position(), player:Position()) > REACH then return false end

    wanted = nil
    Interface.Creature_FaceToEntityNow(player.id, npc.handle)
    Interface.Creature_FaceToEntityNow(npc.id, player.handle)
    if talks[npc.configId] then talks[npc.configId](npc) end
    return true
end

local function approach(entity)
    wanted = entity.type == Entity.Type.Npc and entity or nil
    if not wanted or talkIfNear() then return end
    Interface.PlayerAvatar_StopAIModule()
    Entities.player:WalkTo(Interface.Creaute_NearbyPosition(entity.id, 0, 0))
end

function Npcs.Start()
    Input.Tapped:Add(approach)
    Input.Steered:Add(function() wanted = nil end)
    Entity.WalkEnded:Add(talkIfNear)
    Entity.Removed:Add(function(entity)
        if entity == wanted then wanted = nil end
    end)
end

Npcs.OnTalk(ELDER, function(elder)
    Interface.Creature_RunAnimator(elder.id, GREETING, true, 1)
    Interface.Creature_SetChatDialogue(elder.id, "北门外有狼群出没，\n少侠多加小心。", 4)
end)

return Npcs
