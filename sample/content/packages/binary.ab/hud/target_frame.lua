-- The name, level and hit points of whoever the player has chosen.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Input = require "lua.world.input"
local MainWindow = require "lua.hud.main_window"
local Timer = require "lua.core.timer"
local Child = MainWindow.Child

local FARTHEST = 25
local ENEMY, FRIEND = Color(1, 0.6, 0.5), Color(0.66, 0.86, 1)

local TargetFrame = {}
local target

local function show()
    local ui = MainWindow.ui
    if not ui then return end
    ui:SetChildActive(Child.Target, target ~= nil)
    if not target then return end

    local hp, maxHp = target:Hp()
    ui:SetChildText(Child.TargetName, target.name)
    ui:SetChildColor(Child.TargetName, target.type == Entity.Type.Monster and ENEMY or FRIEND)
    ui:SetChildText(Child.TargetLevel, target:Level() .. " 级")
    ui:SetChildText(Child.TargetHp, string.format("%d / %d", hp, maxHp))
    ui:SetChildIconFillAmount(Child.TargetBar, hp / maxHp)
end

local function follow(entity)
    target = entity
    show()
end

local function dropIfFar()
    if target and Entities.player and Vector3.Distance(target:Position(), Entities.player:Position()) > FARTHEST then
        CS.GameInterface.SetPlayerLockedHandle(0, true)
    end
end

function TargetFrame.Enter()
    TargetFrame.timer = Timer.Every(1, dropIfFar)
end

function TargetFrame.Leave()
    Timer.Stop(TargetFrame.timer)
    target = nil
end

function TargetFrame.Start()
    Input.TargetChanged:Add(follow)
    Entity.Changed:Add(function(entity)
        if entity == target then show() end
    end)
    Entity.Removed:Add(function(entity)
        if entity == target then follow(nil) end
    end)
end

return TargetFrame
