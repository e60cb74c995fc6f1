-- The mount window: the hero as dressed in the world, on foot or in the saddle as there, and the hero's steed beside
-- them, each on a stand of the window's show case. The window's buttons fold the figure's wings and spread them again,
-- ask for the hero to mount the steed in the world or to get down, and preview a skill.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Menu = require "lua.hud.menu"
local Steed = require "lua.world.steed"

local MountWindow = require("lua.core.window").Define("ui/mount.ab")

local Child = { Rider = 0, Companion = 1, RideText = 2, WingsText = 3, Wings = 4, Name = 5 }
local Stand = { Rider = 0, Companion = 1 }
-- The body stands in for a hero who has none yet; every other part is worn as in the world, or not at all.
local BODY = 1
-- The show case camera is shared, so both stands are framed at the same size; the feet stand below the panel's middle.
local SIZE = 3.6
local RIDER_VIEW = { position = { -0.15, -1.7, 0 }, rotation = { 0, 215, 0 }, turnSpeed = 1.2 }
local STEED_VIEW = { position = { 0.1, -1.15, 0 }, rotation = { 0, 235, 0 }, turnSpeed = 0 }
local IDLE, NO_IDLE = 0, -1
local SKILL = 201
local WINGS = "HP_WING"

-- Folding is the player's choice for the figure, and lasts while the game runs, whatever the window shows.
MountWindow.folded = false

local function show(ui, child, stand, ids, view)
    local p, r = view.position, view.rotation
    ui:SetChild3DDisplayStand(child, stand, ids, SIZE, Vector3(p[1], p[2], p[3]), Vector3(r[1], r[2], r[3]),
        IDLE, NO_IDLE, view.turnSpeed)
end

-- The figure follows the hero: a change of its steed, whoever asked for it, a fall (the server puts the fallen down),
-- and nothing when the server refuses.
local function onChanged(entity, attribute, steed)
    if entity ~= Entities.player or attribute ~= Entity.Attribute.Mount or not MountWindow.ui then return end
    MountWindow:ShowRider(steed)
end

function MountWindow.Start()
    Menu.Add { name = "Mount", text = "坐骑", icon = "icon_item_5", key = "V", onClick = function() MountWindow:Toggle() end }
    Entity.Changed:Add(onChanged)
end

-- Body, weapon, wings and steed, as the hero wears them in the world; a steed of 0 leaves the hero on foot.
local function rider(steed)
    local body, weapon, wing = Entities.player:Look()
    return { body ~= 0 and body or BODY, weapon, wing, steed }, wing ~= 0
end

function MountWindow:FoldWings()
    self.ui:SetChildHideAttachmentPoint(Child.Rider, MountWindow.folded, WINGS)
    self.ui:SetChildText(Child.WingsText, MountWindow.folded and "展开翅膀" or "收起翅膀")
end

-- Dressing the hero shows every part again, so folded wings are folded once more. A hero without wings has none to
-- fold, and no button for it.
function MountWindow:ShowRider(steed)
    steed = steed or Steed.Ridden() or 0
    local look, hasWings = rider(steed)
    self.riding = steed ~= 0
    show(self.ui, Child.Rider, Stand.Rider, look, RIDER_VIEW)
    self.ui:SetChildText(Child.RideText, self.riding and "下马" or "上马")
    self.ui:SetChildActive(Child.Wings, hasWings)
    self:FoldWings()
end

-- It opens as the hero is in the world, mounted or on foot, beside the steed that the hero rides.
function MountWindow:OnOpen()
    self:ShowRider(nil)
    show(self.ui, Child.Companion, Stand.Companion, { Steed.Ridden() or Steed.model }, STEED_VIEW)
    self.ui:SetChildText(Child.Name, Steed.name)
end

-- The hero mounts or gets down in the world, as the server allows; the figure changes when the hero does.
function MountWindow:OnRide()
    Steed.Ride(not self.riding)
end

function MountWindow:OnWings()
    MountWindow.folded = not MountWindow.folded
    self:FoldWings()
end

function MountWindow:OnSkill()
    self.ui:Use3DDisplaySkill(Child.Rider, SKILL)
end

return MountWindow
