-- The character window: the hero as dressed, turned by a drag. Its template's button previews a skill on the figure,
-- and the window's own button is on the main screen.
local Entities = require "lua.world.entities"
local Menu = require "lua.hud.menu"

local CharacterWindow = require("lua.core.window").Define("ui/character.ab")

local Child = { Figure = 0, Name = 1, Skill = 2, Level = 3, Route = 4, Here = 5 }
-- The marks of the hero's growth, each with the level that reaches it, across the top of the stage.
local GROWTH = { { level = 1, x = -90, y = 0 }, { level = 10, x = 0, y = 0 }, { level = 20, x = 90, y = 0 } }
-- The hero's body, its sword and its wings, framed from the waist up.
local LOOK = { model = 1, weapon = 1, wing = 1 }
local VIEW = { size = 1.4, x = 0, y = -0.45 }
local USUAL_LAYER = -1
-- Beside the window the hero also stands at full height in the set behind the windows, the world hidden while it does:
-- a slot of its own, placed as shares of the screen from the middle (x, y) and with a size z, and turned a little.
local SET = { package = "ui/actor_scene.ab", slot = 1, pitch = 0, x = -0.36, y = -0.17, size = 0.42, turn = -20 }

local function standInTheSet()
    local Scene = CS.UIActorScene
    Scene.ShowScene(0, SET.pitch, 0.5, 0.5, 1, false)
    Scene.ChangeModel(SET.slot, LOOK.model, LOOK.weapon, LOOK.wing, 1, 0, SET.x, SET.y, SET.size, 0)
    Scene.SetRotate(SET.slot, 0, SET.turn, 0)
end

-- The set is made once, the first time it is needed, and lasts.
local function showInTheSet()
    if CS.UIActorScene.Instance ~= nil then return standInTheSet() end
    CS.AssetLoader.LoadAssetAsGameObject(nil, SET.package, nil, true, 0, function(_, template)
        if template == nil then return end
        CorvidEngine.EngineObject.Instantiate(template)
        if CharacterWindow.ui then standInTheSet() end
    end)
end

function CharacterWindow.Start()
    local button = { name = "Character", text = "角色", icon = "icon_item_4", key = "C" }
    button.onClick = function() CharacterWindow:Toggle() end
    Menu.Add(button)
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
    self.ui:SetChildRawImageExModel(
        Child.Figure, LOOK.model, LOOK.weapon, LOOK.wing, VIEW.size, VIEW.x, VIEW.y, USUAL_LAYER)
    showInTheSet()
end

-- The figure, its camera and its picture go with the window; the set only hides, with the hero in its slot.
function CharacterWindow:OnClosing()
    self.ui:SelfDestoryAsset(Child.Figure)
    if CS.UIActorScene.Instance ~= nil then CS.UIActorScene.HideScene() end
end

return CharacterWindow
