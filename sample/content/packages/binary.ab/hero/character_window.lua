-- The character window: the hero as dressed, turned by a drag, a skill played by a tap. Its button opens the stage, a
-- full-screen view in which the hero plays the skill at full height; the window's own button is on the main screen.
local Entities = require "lua.world.entities"
local Keys = require "lua.core.keys"
local Maps = require "lua.world.maps"
local Menu = require "lua.hud.menu"
local Window = require "lua.core.window"

local CharacterWindow = Window.Define("ui/character.ab")
local Stage = Window.Define("ui/hero_stage.ab")
-- The stage fills the screen, and its back button takes the place of a close button.
Stage.closesOnEscape = true

local Child = { Figure = 0, Name = 1, Skill = 2, Level = 3, Route = 4, Here = 5 }
-- The marks of the hero's growth, each with the level that reaches it, across the top of the stage.
local GROWTH = { { level = 1, x = -90, y = 0 }, { level = 10, x = 0, y = 0 }, { level = 20, x = 90, y = 0 } }
-- The hero's body, framed from the waist up, and the skill that both views play.
local LOOK = { model = 1, skill = 201 }
local VIEW = { size = 1.4, x = 0, y = -0.45 }
local USUAL_LAYER = -1
local HAIR_PART = 2
-- While the stage is open the map is not drawn, and the main screen, its names over heads and the windows are hidden.
local SCENE_MAIN_AND_WINDOWS = 8 + 16 + 32
-- On the stage the hero stands on the set's dais, in a slot of its own: placed as shares of the screen from the middle
-- (x, y) with a size, and turned a little towards the light.
local SET = { package = "ui/actor_scene.ab", slot = 1, back = 0, pitch = 0, x = 0, y = -0.275, size = 0.55, turn = -20 }

-- What the hero wears in the world, and no wings when the hero has none; the window's body stands in only for a hero
-- who has no body yet. The window's picture takes body, weapon and wings; the stage also takes the hair.
local function dressed()
    local body, weapon, wing, _, hair = Entities.player:Look()
    return body ~= 0 and body or LOOK.model, weapon, wing, hair
end

-- The set is made once, the first time it is needed, and lasts.
local function withTheSet(onReady)
    if CS.UIActorScene.Instance ~= nil then return onReady() end
    CS.AssetLoader.LoadAssetAsGameObject(nil, SET.package, nil, true, 0, function(_, template)
        if template == nil then return end
        CorvidEngine.EngineObject.Instantiate(template)
        onReady()
    end)
end

local function enterTheStage()
    if not Stage.ui or Stage.entered then return end
    Stage.entered = true
    -- The sparkle of the growth marks is drawn apart from the window's canvas, and would stay over the stage.
    CharacterWindow.ui:GetChildTransformByIndex(Child.Route).gameObject:SetActive(false)
    Stage.masked = CS.CSGUIManager.Instance:MaskWindow(SCENE_MAIN_AND_WINDOWS)
    CS.MapHelper.EnableMapCamera(false)
    local Scene = CS.UIActorScene
    Scene.ShowScene(SET.back, SET.pitch, 0.5, 0.5, 1, false)
    local body, weapon, wing, hair = dressed()
    Scene.ChangeModelAndPlaySkill(SET.slot, body, weapon, wing, SET.x, SET.y, SET.size, 0, LOOK.skill)
    Scene.LoadAttachment(SET.slot, HAIR_PART, hair)
    Scene.SetRotate(SET.slot, 0, SET.turn, 0)
    Scene.EnableRotation(SET.slot, true)
end

function Stage:OnOpen()
    Keys.isEnabled = false
    withTheSet(enterTheStage)
end

-- A skill still playing is not started again.
function Stage:OnAgain()
    CS.UIActorScene.UseSkillAlone(SET.slot, LOOK.skill)
end

-- The set only hides, with the hero in its slot; the world, the main screen and the window come back.
function Stage:OnClosing()
    if self.entered then
        local Scene = CS.UIActorScene
        Scene.EnableRotation(SET.slot, false)
        Scene.HideScene()
        CS.MapHelper.EnableMapCamera(true)
        CS.CSGUIManager.Instance:UnMaskWindow(self.masked)
        if CharacterWindow.ui then
            CharacterWindow.ui:GetChildTransformByIndex(Child.Route).gameObject:SetActive(true)
        end
    end
    self.entered, self.masked, Keys.isEnabled = nil, nil, Maps.current ~= nil
end

function CharacterWindow.Start()
    local button = { name = "Character", text = "角色", icon = "icon_item_4", key = "C" }
    button.onClick = function() CharacterWindow:Toggle() end
    Menu.Add(button)
    Maps.Leaving:Add(function() Stage:Close() end)
end

function CharacterWindow:OnOpen()
    local player = Entities.player
    self.ui:SetChildText(Child.Name, player.name)
    self.ui:SetChildText(Child.Level, player:Level() .. " 级")
    local marks, reached = {}, 0
    for i, mark in ipairs(GROWTH) do
        marks[i] = { mark.x, mark.y }
        if player:Level() >= mark.level then reached = i end
    end
    -- The marks are laid out dark, then lit up to the one the hero has reached, which the "here" tag sits over.
    self.ui:SetPointLineMap(Child.Route, marks, 0)
    self.ui:SetMapHL(Child.Route, reached)
    local here = self.ui:GetMapElement(Child.Route, reached - 1, true)
    local tag = self.ui:GetChildTransformByIndex(Child.Here)
    tag.gameObject:SetActive(here ~= nil)
    if here ~= nil then tag:SetParent(here.transform, false) end
    local body, weapon, wing = dressed()
    self.ui:SetChildRawImageExModel(Child.Figure, body, weapon, wing, VIEW.size, VIEW.x, VIEW.y, USUAL_LAYER)
end

function CharacterWindow:OnStage()
    Stage:Open()
end

-- The figure, its camera and its picture go with the window, and so does the stage.
function CharacterWindow:OnClosing()
    Stage:Close()
    self.ui:SelfDestoryAsset(Child.Figure)
end

return CharacterWindow
