-- The village's map window, and its button on the main screen. A click on the map walks there, and so does a place of
-- the list; the way ahead is dotted on the map as the hero goes.
local Input = require "lua.world.input"
local Maps = require "lua.world.maps"
local Menu = require "lua.hud.menu"

local AreaMap = require("lua.core.window").Define("ui/area_map.ab")

local Child = { Map = 0, Places = 1, Destination = 5 }
local Kind = { Npc = 1, Monster = 2, Teleport = 3 }
local VILLAGE = 1
local HIGHLAND = 2
-- A teleport whose sign shows only once it is open.
local SWITCHED = 3

-- In the order of the window's list.
local PLACES = {
    { _item_type = Kind.Npc, _task_type = 1, _icon_type = 0, _name = "村长", _lv = "", pos = { x = 45, y = 31 } },
    {
        _item_type = Kind.Monster, _icon_type = 1, _name = "西草场", _lv = "3级", pos = { x = 30, y = 84 },
        name_show = true, name_color = "<color=#ff9a8a>灰狼</color>",
    },
    {
        _item_type = Kind.Monster, _icon_type = 1, _name = "东草场", _lv = "3级", pos = { x = 78, y = 82 },
        name_show = true, name_color = "<color=#ff9a8a>灰狼</color>",
    },
    {
        _item_type = Kind.Teleport, _name = "前往寒鸦岭", _lv = "", pos = { x = 100, y = 100 }, teleport = 101,
        _transfer_type = SWITCHED, _transfer_id = 101,
        scene = HIGHLAND, arrival = { x = 26, y = 22 },
    },
}

-- A place in another scene is reached through the first teleport of the route there, when that one is on the list.
local function WayTo(place)
    if not place.scene then return place.pos end
    local route = CS.MapHelper.FindTeleport(VILLAGE, place.scene, place.arrival.x, place.arrival.y)
    if route == nil or route.Length == 0 then return place.pos end
    for _, other in ipairs(PLACES) do
        if other.teleport == route[0] then return other.pos end
    end
    return place.pos
end

function AreaMap.Start()
    Menu.Add { name = "Map", text = "地图", icon = "icon_map", key = "M", onClick = function() AreaMap:Toggle() end }
    -- The map has placed the flag, and it stays after the hero has arrived.
    Input.MapWalked:Add(function()
        if AreaMap.ui then AreaMap.ui:SetChildActive(Child.Destination, true) end
    end)
end

function AreaMap:OnOpen()
    local map = self.ui:GetChildComponent(Child.Map, "UIAreaMapContainer")
    self.map = map
    map:InitMapView(VILLAGE, Maps.current and Maps.current.name or "", nil)
    for number, place in ipairs(PLACES) do
        local item = self.ui:GetChildComponent(Child.Places + number - 1, "UIAreaMapItem")
        place.mapId = VILLAGE
        item:SetItemData(place)
        item:SetGroupIndex(number)
        item:SetBtnClickEvent(function(_, index) self:GoTo(PLACES[index]) end)
        map:AddMapItem(item.gameObject)
        if place._transfer_id then map:ShowOneActiveTransfer(place._transfer_id) end
    end
    -- Only the village has been drawn.
    self.ui:SetChildActive(Child.Map, Maps.current ~= nil and Maps.current.id == VILLAGE)
end

-- A place of the list walks there.
function AreaMap:GoTo(place)
    if not self.map then return end
    local pos = WayTo(place)
    self.map:LuaCall_WalkPath(Vector2(pos.x, pos.y))
end

return AreaMap
