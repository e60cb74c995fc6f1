-- The village's map window, and its button on the main screen. A click on the map walks there; a place of the list is
-- chosen by a click and reached by its go button; the way ahead is dotted on the map as the hero goes. Its world page
-- lists the maps, and a click on one takes the hero there through the teleports.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Input = require "lua.world.input"
local Maps = require "lua.world.maps"
local Menu = require "lua.hud.menu"

local AreaMap = require("lua.core.window").Define("ui/area_map.ab")
-- A window left open across a change of map shows the next.
AreaMap.followsMap = true

local Child = {
    Map = 0, Places = 1, Destination = 5, Arena = 6, World = 7, PagesText = 8, TeleportsText = 9, PlaceList = 10,
    NoMap = 11, NoMapText = 12,
}
-- The template of a world page's entry.
local WORLD_ENTRY = 0
local Kind = { Npc = 1, Monster = 2, Teleport = 3, Area = 5 }
local VILLAGE = 1
local HIGHLAND = 2
-- A teleport whose sign shows only once it is open.
local SWITCHED = 3
-- How an area's sign is painted: open to all, fighting where the hero stands, or guarded.
local AreaColor = { Guarded = 1, Fighting = 2, Open = 4 }
local REGION_CHANGE = 3
-- The region of the map that the hero stands in, as the client tells it.
local heroRegion = -1

-- In the order of the window's list; child is the place's entry.
local PLACES = {
    { child = 1, _item_type = Kind.Npc, _task_type = 1, _icon_type = 0, _name = "村长", _lv = "", pos = { x = 45, y = 31 } },
    {
        child = 2, _item_type = Kind.Monster, _icon_type = 1, _name = "西草场", _lv = "1级", pos = { x = 30, y = 84 },
        name_show = true, name_color = "<color=#ff9a8a>幼狼</color>",
    },
    {
        child = 3, _item_type = Kind.Monster, _icon_type = 1, _name = "东草场", _lv = "3级", pos = { x = 78, y = 82 },
        name_show = true, name_color = "<color=#ff9a8a>灰狼</color>",
    },
    {
        child = 4, _item_type = Kind.Teleport, _name = "前往寒鸦岭", _lv = "", pos = { x = 100, y = 100 }, teleport = 101,
        _transfer_type = SWITCHED, _transfer_id = 101, level = 1,
        scene = HIGHLAND, arrival = { x = 26, y = 22 },
    },
    -- Where heroes may fight each other, and whose host offers the staged duel; its id is that of the map's region.
    { child = Child.Arena, _item_type = Kind.Area, _area_id = 3, _name = "擂台", _lv = "", pos = { x = 69, y = 52 } },
}

-- The maps of the world page, in the order of their ids, each reached through the teleport that leads there. A map's
-- row here is all that the page needs to list it.
local WORLD = {
    [VILLAGE] = { name = "青石村", arrival = { x = 96, y = 96 }, level = 1 },
    [HIGHLAND] = { name = "寒鸦岭", arrival = { x = 26, y = 22 }, level = 1 },
}
local TELEPORTS = { [101] = { x = 100, y = 100 }, [201] = { x = 18, y = 18 } }

local function currentMap()
    return Maps.current and Maps.current.id or VILLAGE
end

local function heroLevel()
    return Entities.player and Entities.player:Level() or 0
end

-- The first teleport on the way from this map to a place of another, or nil.
local function FirstTeleport(scene, arrival)
    local route = CS.MapHelper.FindTeleport(currentMap(), scene, arrival.x, arrival.y)
    if route == nil or route.Length == 0 then return nil end
    return TELEPORTS[route[0]]
end

-- A place in another scene is reached through the first teleport of the route there.
local function WayTo(place)
    if not place.scene then return place.pos end
    return FirstTeleport(place.scene, place.arrival) or place.pos
end

function AreaMap.Start()
    Menu.Add { name = "Map", text = "地图", icon = "icon_map", key = "M", onClick = function() AreaMap:Toggle() end }
    -- The map has placed the flag, and it stays after the hero has arrived.
    Input.MapWalked:Add(function()
        if AreaMap.ui then AreaMap.ui:SetChildActive(Child.Destination, true) end
    end)
    Maps.Entered:Add(function()
        if AreaMap.ui then AreaMap:FollowMap() end
    end)
    Entity.Notified:Add(function(entity, event, _, region)
        if entity ~= Entities.player or event ~= REGION_CHANGE then return end
        heroRegion = region
        if AreaMap.ui then AreaMap:PaintArena() end
    end)
end

function AreaMap:OnOpen()
    local map = self.ui:GetChildComponent(Child.Map, "UIAreaMapContainer")
    self.map, self.items, self.teleportsShown = map, {}, true
    for number, place in ipairs(PLACES) do
        local item = self.ui:GetChildComponent(place.child, "UIAreaMapItem")
        self.items[number] = item
        place.mapId = VILLAGE
        item:SetItemData(place)
        item:SetGroupIndex(number)
        item:SetBtnClickEvent(function(_, index) self:Choose(index) end)
        local way = WayTo(place)
        item:SetMapPos(way.x, way.y)
        item:SetFlyBtnClickEvent(function(x, y) self:WalkTo(x, y) end)
        map:AddMapItem(item.gameObject)
    end
    self:MakeWorld()
    self:FollowMap()
end

-- What the window shows of the map that the hero is on. A window left open across a change of map shows the next.
function AreaMap:FollowMap()
    local here = currentMap()
    self.map:InitMapView(VILLAGE, Maps.current and Maps.current.name or "", "map_village")
    self:ShowTeleports()
    self:PaintArena()
    self:FillWorld()
    -- Only the village has been drawn, and its places are the list's: elsewhere the window shows the world page.
    self.ui:SetChildActive(Child.Map, here == VILLAGE)
    self.ui:SetChildActive(Child.NoMap, here ~= VILLAGE)
    if here ~= VILLAGE then
        local name = Maps.current and Maps.current.name or ""
        self.ui:SetChildText(Child.NoMapText, string.format("%s没有可看的地图\n可从右侧前往其他地图", name))
    end
    self:ShowPage(here ~= VILLAGE)
end

-- The switched teleports show once the hero is strong enough to pass them.
function AreaMap:ShowTeleports()
    for _, place in ipairs(PLACES) do
        if place._transfer_type == SWITCHED then
            if self.teleportsShown and heroLevel() >= place.level then
                self.map:ShowOneActiveTransfer(place._transfer_id)
            else
                self.map:HideOneActiveTransfer(place._transfer_id)
            end
        end
    end
end

-- The arena is red while the hero stands in it.
function AreaMap:PaintArena()
    local arena = PLACES[#PLACES]
    local inside = currentMap() == VILLAGE and heroRegion == arena._area_id
    self.map:GodevilChange(arena._area_id, inside and AreaColor.Fighting or AreaColor.Open)
end

-- The world page has an entry for each row of WORLD, named world_<map id>, made when the window opens.
function AreaMap:MakeWorld()
    local ids = {}
    for id in pairs(WORLD) do ids[#ids + 1] = id end
    table.sort(ids)
    self.worldItems = {}
    for _, id in ipairs(ids) do
        local entry = self.ui:CreateFromTransformPrefab(WORLD_ENTRY, Child.World)
        entry.name = "world_" .. id
        local item = entry:GetComponent("UIWorldMapItem")
        item:SetGroupID(id)
        item:SetBtnClickEvent(function(_, _, mapId) self:Travel(mapId) end)
        self.worldItems[id] = item
    end
end

function AreaMap:FillWorld()
    local here = currentMap()
    for id, item in pairs(self.worldItems) do
        local world = WORLD[id]
        item:UpdateView(world.name, id == here and "" or string.format("%d级", world.level))
        item:ShowArrowObj(id == here)
        item:EnabelCheckObj(false)
    end
end

-- A place of the list is marked as chosen.
function AreaMap:Choose(index)
    for number, item in ipairs(self.items) do
        item:EnabelCheckObj(number == index)
    end
end

-- A go button sends the hero walking, and the map gives the screen back to him: what he meets on the way is his to see
-- and to answer. A click on the map's picture walks too, and keeps it open, to watch the way dotted on it.
function AreaMap:WalkTo(x, z)
    if not self.ui then return end
    self.map:LuaCall_WalkPath(Vector2(x, z))
    self:Close()
end

-- A map of the world page: the hero sets off to the teleport that leads there.
function AreaMap:Travel(mapId)
    for id, item in pairs(self.worldItems) do
        item:EnabelCheckObj(id == mapId)
    end
    if mapId == currentMap() then return end
    local teleport = FirstTeleport(mapId, WORLD[mapId].arrival)
    if teleport then self:WalkTo(teleport.x, teleport.y) end
end

function AreaMap:ShowPage(world)
    self.worldShown = world
    -- Away from the village there is no drawn page to turn to, so the button that turns to it goes.
    self.ui:GetChildTransformByIndex(Child.PagesText).parent.gameObject:SetActive(currentMap() == VILLAGE)
    self.ui:SetChildActive(Child.PlaceList, not world and currentMap() == VILLAGE)
    self.ui:SetChildActive(Child.World, world)
    self.ui:SetChildText(Child.PagesText, world and "区域地图" or "世界地图")
end

function AreaMap:OnPages()
    self:ShowPage(not self.worldShown)
end

function AreaMap:OnTeleports()
    self.teleportsShown = not self.teleportsShown
    if self.teleportsShown then
        self.map:ShowAllActiveTransfer()
        self:ShowTeleports()
    else
        self.map:HideAllActiveTransfer()
    end
    self.ui:SetChildText(Child.TeleportsText, self.teleportsShown and "隐藏传送" or "显示传送")
end

return AreaMap
