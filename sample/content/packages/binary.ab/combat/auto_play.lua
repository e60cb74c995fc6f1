-- Auto-play: the player finds, chases and fights the enemies near it, and loots what they drop, until it is switched off.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Menu = require "lua.hud.menu"
local Interface, Game = CS.EntityInterface, CS.GameInterface

local AUTO_PLAY, FIRST_STATE, FALLBACK_STATE = 2, "idle", "error"
local NO_ENEMY_LEFT = 9
-- The seconds without an enemy before the player is told that none is left. Monsters come back to their spots a little
-- after they fall, often where the hero stands, so a shorter wait tells of an empty meadow just before it fills again.
local QUIET_SECONDS = 5
-- While it fights by itself, the hero does not wander through a teleport into another map.
local TELEPORTS, CLOSED, WHY = { 101, 201 }, { true, true }, { "挂机中无法传送", "挂机中无法传送" }

local AutoPlay = { isOn = false }

local function switch(isOn)
    if isOn == AutoPlay.isOn or not Entities.player then return end
    -- A fallen hero fights no more until revived.
    if isOn and Entities.player:Hp() == 0 then return Game.SendPlayerNotify("阵亡中无法挂机") end
    AutoPlay.isOn, AutoPlay.isToldNoEnemy = isOn, false
    if isOn then
        Interface.PlayerAvatar_StartAIModule(AUTO_PLAY, FIRST_STATE, true, FALLBACK_STATE)
        Interface.PlayerAvatarControl_SetTeleportDisabled(TELEPORTS, CLOSED, WHY)
        Game.SendPlayerNotify("自动战斗开始")
    else
        Interface.PlayerAvatar_StopAIModule()
        Interface.PlayerAvatarControl_SetTeleportDisabled(nil, nil, nil)
        Game.SendPlayerNotify("自动战斗结束")
    end
end

function AutoPlay.Toggle()
    switch(not AutoPlay.isOn)
end

-- The player hears it once after each fight. Auto-play goes on, for drops that are still coming and enemies that come back.
local function onNotified(entity, event)
    if entity ~= Entities.player or event ~= NO_ENEMY_LEFT or not AutoPlay.isOn or AutoPlay.isToldNoEnemy then return end
    AutoPlay.isToldNoEnemy = true
    Game.SendPlayerNotify("附近已经没有敌人了")
end

local function onSkillUsed(entity)
    if entity == Entities.player then AutoPlay.isToldNoEnemy = false end
end

-- Death stops the player's AI.
local function onChanged(entity, attribute, hp)
    if entity == Entities.player and attribute == Entity.Attribute.Hp and hp == 0 then
        AutoPlay.isOn = false
        Interface.PlayerAvatarControl_SetTeleportDisabled(nil, nil, nil)
    end
end

function AutoPlay.Start()
    CS.OptionInterface.Notify_AIHOOK_NOENEMY = QUIET_SECONDS
    Menu.Add { name = "AutoPlay", text = "挂机", icon = "icon_auto", key = "H", onClick = AutoPlay.Toggle }
    Entity.Notified:Add(onNotified)
    Entity.Changed:Add(onChanged)
    Entity.SkillUsed:Add(onSkillUsed)
end

function AutoPlay.Leave()
    AutoPlay.isOn = false
    Interface.PlayerAvatarControl_SetTeleportDisabled(nil, nil, nil)
end

return AutoPlay
