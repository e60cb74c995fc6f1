-- The bag's window, and its button on the main screen.
local Bag = require "lua.bag.bag"
local Events = require "luabase.events"
local Menu = require "lua.hud.menu"

local BagWindow = require("lua.core.window").Define("ui/bag.ab")

local Child = { Slots = 0, Space = 1, Hint = 2, Tip = 3, TipSlot = 4, Name = 5, Kind = 6, Description = 7, Guide = 8 }
local Cell = { Icon = 0, Quality = 1, Count = 2, Selected = 3, Dot = 4 }
local ROW_HEIGHT = 72
local QUALITY_COLORS = { [0] = "#f4ead0", "#7fe08a", "#6fb8ff", "#cf8bff", "#ffb454", "#ff6b6b" }

local function showStack(cell, stack, isSelected)
    cell:SetChildActive(Cell.Icon, stack ~= nil)
    cell:SetChildActive(Cell.Quality, stack ~= nil)
    cell:SetChildActive(Cell.Selected, isSelected)
    cell:SetChildText(Cell.Count, stack and stack.count > 1 and tostring(stack.count) or "")
    cell:SetChildRedDot(Cell.Dot, stack and stack.isNew and 1 or 0)
    if not stack then return end
    cell:SetChildIcon(Cell.Icon, stack.item.icon)
    cell:SetChildIcon(Cell.Quality, "slot_quality_" .. stack.item.quality)
end

-- The script of the grid, whose cells show one slot after another as it scrolls.
local Grid = {}

function Grid:OnSetCellView(row, _, _, ...)
    local cells = { ... }
    for column, cell in ipairs(cells) do
        self.slotOf[cell] = (row - 1) * #cells + column
        self:ShowCell(cell)
    end
end

function Grid:ShowCell(cell)
    local slot = self.slotOf[cell]
    showStack(cell, Bag.stacks[slot], slot == self.selected)
end

function Grid:Refresh()
    for cell in pairs(self.slotOf) do self:ShowCell(cell) end
end

function Grid:CellCall(slot)
    local stack = Bag.stacks[slot]
    self.selected = stack and slot
    if stack then
        Bag.MarkSeen(stack)
    else
        CS.CSGUIManager.Instance:ShowToast("这一格还空着", 2.5)
    end
    self:Refresh()
    if BagWindow.ui then BagWindow.ui:SetChildActive(Child.Guide, false) end
    BagWindow:ShowTip(stack)
end

function BagWindow.Start()
    local button = { name = "Bag", text = "背包", icon = "icon_bag", key = "B", onClick = function() BagWindow:Toggle() end }
    Menu.Add(button)
    Bag.Changed:Add(function()
        Menu.SetNotices(button, Bag.CountNew())
        BagWindow:ShowStacks()
    end)
end

-- What comes into the bag while it is open shows at once, in the slots, the space and the tip of the chosen slot.
function BagWindow:ShowStacks()
    local ui = self.ui
    if not ui or not Grid.slotOf then return end
    Grid:Refresh()
    ui:SetChildText(Child.Space, string.format("容量 %d / %d", #Bag.stacks, Bag.CAPACITY))
    local chosen = Grid.selected and Bag.stacks[Grid.selected]
    if chosen then showStack(ui:GetChildComponent(Child.TipSlot, "CSGUIWidgetBase"), chosen, false) end
end

function BagWindow:OnOpen()
    local list = self.ui:GetChildRecyclingScrollerLua(Child.Slots)
    Grid.slotOf, Grid.selected = {}, nil
    CS.BindWindow(list, Grid)
    list:InitData(Bag.CAPACITY / list.Columns, ROW_HEIGHT)
    self.ui:SetChildText(Child.Space, string.format("容量 %d / %d", #Bag.stacks, Bag.CAPACITY))
    self:ShowTip(nil)
    self:GuideToTheSlots()
end

-- The first time the bag opens after the game starts, the screen darkens but for the slots, until one is picked.
-- The slots become known to the guide on their first frame, a little after the window opens.
function BagWindow:GuideToTheSlots()
    if BagWindow.guided then return end
    BagWindow.guided = true
    local function point(key)
        if key ~= "bag_slots" or not self.ui then return end
        Events.Off(Events.GuideNode, point)
        self.ui:SetChildActive(Child.Guide, true)
        local guide = self.ui:GetChildComponent(Child.Guide, "NewBieGuideMask")
        guide.Target = CS.GuideNode.Get(key).transform
        guide:MaskTweenStart(-6, -6, 6, 6)
    end
    Events.On(Events.GuideNode, point)
end

function BagWindow:ShowTip(stack)
    local ui = self.ui
    if not ui then return end -- a click while the window fades out
    ui:SetChildActive(Child.Hint, stack == nil)
    ui:SetChildActive(Child.Tip, stack ~= nil)
    if not stack then return end

    local item = stack.item
    showStack(ui:GetChildComponent(Child.TipSlot, "CSGUIWidgetBase"), stack, false)
    ui:SetChildText(Child.Name, item.name)
    CS.UIHelper.ChangeTextColor(ui:GetChildGameObject(Child.Name), QUALITY_COLORS[item.quality])
    ui:SetChildText(Child.Kind, item.kind)
    ui:SetChildText(Child.Description, item.text)

    local group = CS.UIHelper.GetCanvasGroup(ui:GetChildGameObject(Child.Tip))
    Lua.TweenProxyExtensions.DOKill(group)
    group.alpha = 0
    Lua.TweenProxyExtensions.DOFade(group, 1, 0.15)

    -- Its lines nod one after another, the name first.
    ui:GetChildComponent(Child.Tip, "TweenOneByOne"):PlayOneByOne()

    -- The item in the tip swells and settles once, so the eye finds it.
    local slot = ui:GetChildTransformByIndex(Child.TipSlot)
    if self.pop then self.pop:Kill(true) end
    self.pop = Lua.SequenceProxy.New()
    self.pop:Append(Lua.TweenProxyExtensions.DOScale(slot, 1.2, 0.08))
    self.pop:Append(Lua.TweenProxyExtensions.DOScale(slot, 1, 0.08))
end

return BagWindow
