-- The skill buttons with their keys and cool-downs, and the bar that fills while a skill is charged.
local Entity = require "lua.world.entity"
local Events = require "luabase.events"
local Keys = require "lua.core.keys"
local MainWindow = require "lua.hud.main_window"
local Skills = require "lua.combat.skills"
local Child = MainWindow.Child

local LEVEL = 1
local ATTACK = { node = "Attack", icon = "icon_skill_1", key = "Space", keyText = "空格" }
local BUTTONS = {
    { node = "Skill1", icon = "icon_skill_4", key = "Digit1", keyText = "1", skill = 201 },
    { node = "Skill2", icon = "icon_skill_8", key = "Digit2", keyText = "2", skill = 202 },
    { node = "Skill3", icon = "icon_skill_3", key = "Digit3", keyText = "3", skill = 203 },
    { node = "Skill4", icon = "icon_skill_6", key = "Digit4", keyText = "4", skill = 204 },
    { node = "Skill5", icon = "icon_skill_5", key = "Digit5", keyText = "5", skill = 205 },
}
local SlotChild = { Button = -1, KeyText = 0 }

local SkillBar = {}
local slots = {}
local charging

-- A skill key pressed while its skill cools down is refused by the client, which says so.
local function use(skill)
    Skills.Use(skill)
end

local function fill(ui, button)
    local slot = ui:GetChildTransformByIndex(Child.Skills):Find(button.node):GetComponent("CSUISkillSlot")
    slot:LoadIcon(button.icon)
    slot:SetChildText(SlotChild.KeyText, button.keyText)
    return slot
end

-- A skill's button greys by itself while the hero cannot use the skill: fallen, busy, or waiting out a cool-down.
local function track(slot, skill)
    slot:SetSkill(skill, LEVEL)
    slot:TrackPlayer()
end

local function onOpened(ui)
    fill(ui, ATTACK)
    for _, button in ipairs(BUTTONS) do
        slots[button.skill] = fill(ui, button)
        track(slots[button.skill], button.skill)
        slots[button.skill]:SetChildButtonClick(SlotChild.Button, function() use(button.skill) end, true)
    end
end

local function showCoolDown(_, skill)
    if not MainWindow.ui or not slots[skill] then return end
    slots[skill]:SetCoolDown(Skills.CoolDownOf(skill))
end

-- No time means that the cast is over, or was broken off.
local function showCharge(seconds)
    if charging then Routine.Stop(charging) end
    charging = nil
    local ui = MainWindow.ui
    if not ui then return end

    ui:SetChildActive(Child.Charge, seconds > 0)
    if seconds == 0 then return end
    charging = Routine.Start(function()
        local start = CorvidEngine.Time.now
        while MainWindow.ui == ui and CorvidEngine.Time.now - start < seconds do
            ui:SetChildIconFillAmount(Child.ChargeFill, (CorvidEngine.Time.now - start) / seconds)
            Routine.WaitEndOfFrame()
        end
        if MainWindow.ui == ui then ui:SetChildActive(Child.Charge, false) end
    end)
end

-- The attack button's template calls these.
MainWindow.OnAttackPressed = function() Skills.StartAttack() end
MainWindow.OnAttackReleased = function() Skills.StopAttack() end

function SkillBar.Start()
    MainWindow.Opened:Add(onOpened)
    Entity.SkillUsed:Add(showCoolDown)
    Events.On(Events.ChargeChanged, showCharge)
    Keys.Bind(ATTACK.key, Skills.StartAttack, Skills.StopAttack)
    for _, button in ipairs(BUTTONS) do
        Keys.Bind(button.key, function() use(button.skill) end)
    end
end

return SkillBar
