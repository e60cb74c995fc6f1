-- Offers revival, once the player has been seen to fall.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Net = require "lua.core.net"
local Timer = require "lua.core.timer"

local SYSTEM, REVIVE = 255, 4
local FALL_SECONDS, REVIVAL_EFFECT = 1.2, 1008

-- A hero who has fallen is offered revival wherever the server puts him.
local Death = require("lua.core.window").Define("ui/death.ab")
Death.followsMap = true

local function onChanged(entity, attribute, hp, oldHp)
    if entity ~= Entities.player or attribute ~= Entity.Attribute.Hp then return end

    if hp == 0 then
        CS.EntityInterface.PlayerAvatar_StopAIModule()
        CS.GameInterface.SetPlayerLockedHandle(0, true)
        Timer.After(FALL_SECONDS, function()
            if entity == Entities.player and entity:Hp() == 0 then Death:Open() end
        end)
    elseif oldHp == 0 then
        Death:Close()
        entity:PlayEffect(REVIVAL_EFFECT)
    end
end

function Death.Start()
    Entity.Changed:Add(onChanged)
end

function Death:OnRevive()
    Net.Send(SYSTEM, REVIVE)
end

return Death
