-- The main screen: the player's frame, the name of the map, the mini map and the stick. Its other parts fill themselves in on Opened.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Maps = require "lua.world.maps"
local Signal = require "lua.core.signal"

local MainWindow = require("lua.core.window").Define("ui/main.ab")
MainWindow.followsMap = true
MainWindow.Opened = Signal.New() -- the window's CSGUIWindowLua

local Child = {
    Name = 0, Hp = 1, Mana = 2, Coins = 3, Buffs = 4, MapName = 5, Stick = 6, Menu = 7,
    Target = 8, TargetName = 9, TargetLevel = 10, TargetBar = 11, TargetHp = 12, Skills = 13, Charge = 14,
    ChargeFill = 15, ChatLines = 16, ChatInput = 17, MiniMap = 18, QuickChat = 19, MiniMapMonsters = 20,
}
-- The picture that the mini map shows of each map, by the map's id; on a map without one it is hidden.
local PICTURES = { [1] = "map_village", [2] = "map_highland" }
-- The map whose signs and buttons the mini map holds: on another map they are hidden.
local VILLAGE = 1
MainWindow.Child = Child

local MONSTER_SIGN = 2
local VILLAGE_SIGNS = { 1, MONSTER_SIGN, 3 }
-- The village's elder, whom the mini map's button finds; the hero stops this far from him, near enough to talk.
local ELDER = { x = 45, y = 31 }
local TALKING_DISTANCE = 1.8

-- The village's signs, at world x and z.
local SIGNS = {
    { icon_type = 1, icon_state = 0, icon_pos = { x = 45, y = 31 } },
    { icon_type = 2, icon_state = 0, icon_pos = { x = 30, y = 84 } },
    { icon_type = 2, icon_state = 0, icon_pos = { x = 78, y = 82 } },
    { icon_type = 3, icon_state = 0, icon_pos = { x = 100, y = 100 } },
}

-- The bars follow the player by themselves.
local function showNumbers(entity)
    local ui = MainWindow.ui
    if not ui or entity ~= Entities.player then return end
    ui:SetChildText(Child.Hp, string.format("%d / %d", entity:Hp()))
    ui:SetChildText(Child.Mana, string.format("%d / %d", entity:Mana()))
    ui:SetChildText(Child.Coins, tostring(CS.EntityInterface.Creature_GetAttrUInt(entity.id, Entity.Attribute.Coins)))
end

-- From the moment a map change starts until the next map is entered, the screen belongs to the loading screen: the
-- main screen takes no clicks and no longer names the map that is being left.
local function hideUntilEntered()
    if not MainWindow.ui then return end
    MainWindow.ui:SetVisible(false)
    MainWindow.ui:SetChildText(Child.MapName, "")
end

-- The mini map shows the picture of the map entered, and the village's signs and buttons only in the village.
local function showMiniMap(ui, map)
    local picture = PICTURES[map.id]
    ui:SetChildActive(Child.MiniMap, picture ~= nil)
    if not picture then return end
    ui:SetChildMiniMapData(Child.MiniMap, { map_image_name = picture, mapName = map.name, mapId = map.id })
    local inVillage = map.id == VILLAGE
    for _, kind in ipairs(VILLAGE_SIGNS) do
        ui:ShowChildMiniMapSigns(Child.MiniMap, kind, inVillage and (kind ~= MONSTER_SIGN or MainWindow.monstersShown))
    end
    local frame = ui:GetChildTransformByIndex(Child.MiniMap)
    frame:Find("Monsters").gameObject:SetActive(inVillage)
    frame:Find("Elder").gameObject:SetActive(inVillage)
end

local function showMapName()
    if not MainWindow.ui then return end
    if not Maps.current then return hideUntilEntered() end
    MainWindow.ui:SetVisible(true)
    MainWindow.ui:SetChildText(Child.MapName, Maps.current.name)
    showMiniMap(MainWindow.ui, Maps.current)
end

function MainWindow.Start()
    Entities.PlayerCreated:Add(function(player) MainWindow:Open(player) end)
    Entity.Changed:Add(showNumbers)
    Maps.Entered:Add(showMapName)
    Maps.Changing:Add(hideUntilEntered)
end

function MainWindow:OnOpen(player)
    self.ui:SetChildText(Child.Name, player.name)
    self.ui:GetChildComponent(Child.Buffs, "ActiverBuffMinList"):SetTarget(player.handle, nil)
    CS.PlayerInput.Instance:BindJoyStick(self.ui:GetChildTransformByIndex(Child.Stick))
    showNumbers(player)
    self.monstersShown = true
    for _, sign in ipairs(SIGNS) do
        self.ui:AddChildMiniMapSign(Child.MiniMap, sign)
    end
    showMapName()
    MainWindow.Opened:Send(self.ui)
end

-- The mini map's buttons.
function MainWindow:OnMiniMapMonsters()
    self.monstersShown = not self.monstersShown
    self.ui:ShowChildMiniMapSigns(Child.MiniMap, MONSTER_SIGN, self.monstersShown)
    self.ui:SetChildText(Child.MiniMapMonsters, self.monstersShown and "隐藏怪物" or "显示怪物")
end

function MainWindow:OnMiniMapElder()
    if not Entities.player then return end
    local place = Entities.player:Position()
    local dx, dz = place.x - ELDER.x, place.z - ELDER.y
    local away = math.sqrt(dx * dx + dz * dz)
    if away <= TALKING_DISTANCE then return end
    local share = TALKING_DISTANCE / away
    self.ui:ChildMiniMapWalkPath(Child.MiniMap, Vector2(ELDER.x + dx * share, ELDER.y + dz * share))
end

function MainWindow:OnClosing()
    CS.PlayerInput.Instance:UnBindJoyStick()
end

return MainWindow
