-- A staged duel between the hero and the golem, which the menu opens. Its outcome is written here, as a server would send it.
local Dialog = require "lua.core.dialog"
local Keys = require "lua.core.keys"
local Maps = require "lua.world.maps"
local Menu = require "lua.hud.menu"
local Npcs = require "lua.world.npcs"
local Timer = require "lua.core.timer"
local Window = require "lua.core.window"

local ANIMATION, SKILL = 0, 1
local RUN = 1
local NORMAL, CRITICAL, HURT = 0, 1, 100
local DEATH, WON = 1080, 1
local HERO, GOLEM = "少侠", "石魔"
local MAIN_SCREEN_AND_WINDOWS = 16 + 32
local Child = { Caption = 0, Next = 1 }
-- The host of the village's arena, where the area map's row leads, offers the duel too; the player takes it or not.
local ARENA_HOST = 2
local OFFER, TAKE, DECLINE = "擂台主：少侠可愿与石魔演武一场？", "开始演武", "改日再来"
-- The common behaviour that plays the winner's victory pose, on the object that its tree names "#SELF".
local VICTORY_POSE = 4002
-- The hero's opening blow, which it strikes when it has run in.
local OPENING_BLOW = 101
-- Where the two stand, in the world: the arena is 300 m above the maps. The hero starts further off and runs in.
local HERO_START, GOLEM_PLACE = { -2.6, 300, 0 }, { 1.4, 300, 0 }

-- The rows alternate between the two sides.
local ROWS = {
    { HERO, GOLEM, SKILL, 101, 0, 0, 0, { NORMAL, 120 } },
    { GOLEM, HERO, SKILL, 103, 0, 0, 0, { HURT, 85 } },
    { HERO, GOLEM, SKILL, 102, 0, 0, 0, { NORMAL, 135 } },
    { GOLEM, HERO, SKILL, 103, 0, 0, 0, { HURT, 90 } },
    { HERO, GOLEM, SKILL, 103, 0, 0, 0, { CRITICAL, 310 } },
    { GOLEM, HERO, SKILL, 103, 0, 0, 0, { HURT, 70 } },
    { HERO, GOLEM, SKILL, 101, 0, 0, 0, { NORMAL, 115 } },
    { GOLEM, HERO, SKILL, 103, 0, 0, 0, { HURT, 95 } },
    { HERO, GOLEM, SKILL, 102, 0, 0, 0, { NORMAL, 140 } },
    { GOLEM, HERO, SKILL, 103, 0, 0, 0, { HURT, 80 } },
    { HERO, GOLEM, SKILL, 201, 0, 0, 0, { CRITICAL, 480 } },
    { GOLEM, "", ANIMATION, DEATH, 1, 1, 0 },
}

local Duel = Window.Define("ui/duel.ab")
-- The duel fills the screen; Escape leaves it, as its button does once it is over.
Duel.closesOnEscape = true
local scene, battle, starting

local function cheer(stage)
    stage:InitBehaviors(1)
    stage:SetupBehavior(0, VICTORY_POSE)
    stage:SetBehaviorValueGameObject(0, "#SELF", stage.transform:Find("Platform/" .. HERO).gameObject)
    stage:EnableBehavior(0)
end

local function settle()
    cheer(battle)
    battle = nil
    Duel.ui:SetChildText(Child.Caption, HERO .. "获胜")
    Duel.ui:SetChildText(Child.Next, "返回")
end

local function fight()
    battle, starting = scene:GetMovieAnimationStage(), nil
    battle:BindOnPlayback(function(actor, target, _, damage)
        Duel.ui:SetChildText(Child.Caption, string.format("%s对%s造成 %d 点伤害", actor, target, damage))
    end)
    battle:BindBattleComplete(settle)
    battle:ScheduleInput(ROWS, 2, WON)
    battle:RunBattleAnimation()
    Duel.ui:SetChildText(Child.Next, "跳过")
end

local function dress()
    local stage = scene:GetMovieAnimationStage()
    stage:SetActorOrgPosition { HERO_START[1], HERO_START[2], HERO_START[3], GOLEM_PLACE[1], GOLEM_PLACE[2], GOLEM_PLACE[3] }
    stage:CreateModel(0, HERO, 90, 1, 1, 0, {})
    stage:CreateModel(1, GOLEM, 270, 102, 0, 0, {})
    stage:MoveActor(HERO, Vector3(GOLEM_PLACE[1], GOLEM_PLACE[2], GOLEM_PLACE[3]), RUN, 5, OPENING_BLOW)
    starting = Timer.After(1, fight)
end

function Duel:OnOpen()
    self.ui:SetChildText(Child.Caption, "演武")
    self.ui:SetChildText(Child.Next, "返回")
    Keys.isEnabled = false
    self.masked = CS.CSGUIManager.Instance:MaskWindow(MAIN_SCREEN_AND_WINDOWS)
    scene = CS.MovieStageScene.Create(Vector3.zero, Vector3.zero)
    scene:Load("story/arena.ab", "story/duel.ab", dress)
end

function Duel:OnNext()
    if battle then battle:JumpMovie() else self:Close() end
end

function Duel:OnClosing()
    if starting then Timer.Stop(starting) end
    scene:KillSelf()
    scene, battle, starting, Keys.isEnabled = nil, nil, nil, Maps.current ~= nil
    CS.CSGUIManager.Instance:UnMaskWindow(self.masked)
end

function Duel.Start()
    Menu.Add { name = "Duel", text = "演武", icon = "icon_item_3", onClick = function() Duel:Toggle() end }
    Maps.Leaving:Add(function() Duel:Close() end)
    Npcs.OnTalk(ARENA_HOST, function() Dialog:Open(OFFER, TAKE, function() Duel:Open() end, DECLINE, function() end) end)
end

return Duel
