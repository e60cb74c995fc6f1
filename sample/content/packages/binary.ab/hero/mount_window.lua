-- The mount window: the hero as dressed in the world, on foot or in the saddle as there, and the fox beside them, each
-- on a stand of the window's show case. The window's buttons fold the wings and spread them again, ask for the hero
-- to mount the steed in the world or to get down, and preview a skill.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Menu = require "lua.hud.menu"
local Net = require "lua.core.net"

local MountWindow = require("lua.core.window").Define("ui/mount.ab")

local Child = { Rider = 0, Companion = 1, RideText = 2, WingsText = 3 }
local Stand = { Rider = 0, Companion = 1 }
-- Body, sword, wings and steed, for a part that the hero lacks; a list without the steed leaves the hero on foot.
local RIDER = { 1, 1, 1, 301 }
local FOX = { 401 }
-- The show case camera is shared, so both stands are framed at the same size; the feet stand below the panel's middle.
local SIZE = 3.6
local RIDER_VIEW = { position = { -0.15, -1.7, 0 }, rotation = { 0, 215, 0 }, turnSpeed = 1.2 }
local FOX_VIEW = { position = { 0, -1.1, 0 }, rotation = { 0, 150, 0 }, turnSpeed = 0 }
local IDLE, NO_IDLE = 0, -1
local SKILL = 201
local WINGS = "HP_WING"
local SYSTEM, RIDE = 255, 6

local function show(ui, child, stand, ids, view)
    local p, r = view.position, view.rotation
    ui:SetChild3DDisplayStand(child, stand, ids, SIZE, Vector3(p[1], p[2], p[3]), Vector3(r[1], r[2], r[3]),
        IDLE, NO_IDLE, view.turnSpeed)
end

-- The figure follows the hero: a change of its steed, whoever asked for it, and nothing when the server refuses.
local function onChanged(entity, attribute, value)
    if entity ~= Entities.player or attribute ~= Entity.Attribute.Mount or not MountWindow.ui then return end
    MountWindow.riding = value ~= 0
    MountWindow:ShowRider()
end

function MountWindow.Start()
    Menu.Add { name = "Mount", text = "坐骑", icon = "icon_item_5", key = "V", onClick = function() MountWindow:Toggle() end }
    Entity.Changed:Add(onChanged)
end

function MountWindow:FoldWings()
    self.ui:SetChildHideAttachmentPoint(Child.Rider, self.folded, WINGS)
    self.ui:SetChildText(Child.WingsText, self.folded and "展开翅膀" or "收起翅膀")
end

-- The hero as dressed in the world, on its own steed or the window's.
local function rider(riding)
    local look = { Entities.player:Look() }
    for part = 1, #RIDER do
        if look[part] == 0 then look[part] = RIDER[part] end
    end
    if not riding then look[#RIDER] = nil end
    return look
end

-- Dressing the hero shows every part again, so folded wings are folded once more.
function MountWindow:ShowRider()
    show(self.ui, Child.Rider, Stand.Rider, rider(self.riding), RIDER_VIEW)
    self.ui:SetChildText(Child.RideText, self.riding and "下马" or "上马")
    self:FoldWings()
end

-- It opens as the hero is in the world, mounted or on foot.
function MountWindow:OnOpen()
    local _, _, _, steed = Entities.player:Look()
    self.riding, self.folded = steed ~= 0, false
    self:ShowRider()
    show(self.ui, Child.Companion, Stand.Companion, FOX, FOX_VIEW)
end

-- The hero mounts or gets down in the world, as the server allows; the figure changes when the hero does.
function MountWindow:OnRide()
    Net.Send(SYSTEM, RIDE, self.riding and 0 or 1)
end

function MountWindow:OnWings()
    self.folded = not self.folded
    self:FoldWings()
end

function MountWindow:OnSkill()
    self.ui:Use3DDisplaySkill(Child.Rider, SKILL)
end

return MountWindow
