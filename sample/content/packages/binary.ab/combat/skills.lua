-- The player's skills, as the server lists them, and the ways to use them. The client finds and chases the target.
local AutoPlay = require "lua.combat.auto_play"
local Entities = require "lua.world.entities"
local Events = require "luabase.events"
local Input = require "lua.world.input"
local Keys = require "lua.core.keys"
local Maps = require "lua.world.maps"
local Net = require "lua.core.net"
local Game, Interface = CS.GameInterface, CS.EntityInterface

local SYSTEM, LIST = 255, 3
local LEVEL, AFRESH, TARGETS_IN_TURN = 1, 0, 8
local MONSTER = 1

local Skills = {}
local coolDowns = {}
-- Kept among the player's settings; without it they show.
local MONSTER_DAMAGE_SHOWN = "monsterDamageShown"
local monsterDamageShown = true

local function showMonsterDamage(shown)
    monsterDamageShown = shown
    if shown then
        CS.UIHelper.AddUIShowDamgeType(MONSTER)
    else
        CS.UIHelper.RemoveUIShowDamgeType(MONSTER)
    end
end

-- The numbers over monsters can crowd a big fight; N hides and shows them, also after a restart. The player's own
-- always show.
local function toggleMonsterDamage()
    showMonsterDamage(not monsterDamageShown)
    Game.SetIntData(MONSTER_DAMAGE_SHOWN, monsterDamageShown and 1 or 0)
    Game.SaveLocalData()
    Game.SendPlayerNotify(monsterDamageShown and "已显示怪物的伤害数字" or "已隐藏怪物的伤害数字")
end

local function learn(_, skills)
    local entries = {}
    for index, skill in ipairs(skills) do
        -- Slot, id, level, time left, unused, usable, type, group, priority, cool-down.
        entries[index] = { skill.slot, skill.id, LEVEL, 0, 0, 1, 0, 0, 0, skill.coolDown }
        coolDowns[skill.id] = skill.coolDown / 1000
    end
    CS.GameInterface_InitWithNetSkillList(AFRESH, entries)
end

function Skills.CoolDownOf(id)
    return coolDowns[id]
end

function Skills.Use(id)
    CS.SkillInterface.PlayerUseSkillSlot(id, true)
end

-- The combo goes on until StopAttack; its first blow is always struck. A key let go after the hero has gone, as when
-- the connection is lost, stops nothing.
Skills.StartAttack = Interface.PlayerAvatar_StartNormalAttack

function Skills.StopAttack()
    if Entities.player then Interface.PlayerAvatar_StopNormalAttack() end
end

-- What the hero was doing for the old map is not done on the next: an attack held down, a skill that he runs in to
-- cast or is casting. Auto-play is a mode rather than a press, and fights on wherever he is.
local function dropWhatWasPressed()
    if not Entities.player then return end
    Skills.StopAttack()
    CS.SkillInterface.StopPlayerSkill(0)
    if not AutoPlay.isOn then Interface.PlayerAvatar_StopAIModule() end
end

-- A tap chooses an enemy, and another attacks it.
local function onTapped(entity, isEnemy)
    if not isEnemy or entity.handle ~= Game.GetPlayerLockedHandle() then return end
    Skills.StartAttack()
    Skills.StopAttack()
end

function Skills.Start()
    Net.On(SYSTEM, LIST, learn)
    Input.Tapped:Add(onTapped)
    Maps.Changing:Add(dropWhatWasPressed)
    Keys.Bind("Tab", function() Game.PlayerTargetNextEnemy(TARGETS_IN_TURN) end)
    showMonsterDamage(Game.GetIntData(MONSTER_DAMAGE_SHOWN, 1) ~= 0)
    Keys.Bind("N", toggleMonsterDamage)
    Events.On(Events.Warning, Game.SendPlayerWarning)
end

return Skills
