-- What fills each page of the controls window, in the order of its tabs. Each gets the page's widget and the window.

local function switches(page)
    local Child = { Status = 0, Touch = 1, Slider = 5, Arrow = 6, Turn = 7, Title = 8 }
    page:SetChildGradientColor(Child.Title, { "#ffe9a8", "#ff7040" }, 0)
    page:SetChildSlider(Child.Slider, 30, 100, 0)

    local touch = page:GetChildComponent(Child.Touch, "TouchEvent")
    touch.OnClickListen = function() page:SetChildText(Child.Status, "点按了一次") end
    touch.OnLongKeyListen = function() page:SetChildText(Child.Status, "长按了一次") end

    local isTurned = false
    page:SetChildButtonClick(Child.Turn, function()
        isTurned = not isTurned
        page:SetChildSwitchWithBool(Child.Arrow, isTurned)
        local volume = math.floor(page:GetChildSliderCurValue(Child.Slider) + 0.5)
        page:SetChildText(Child.Status, (isTurned and "转向了" or "转回了") .. "，音量 " .. volume)
    end, true)
end

local function numbers(page)
    local Child = { Timer = 0, Power = 1, Dot = 3, Animation = 4, Gain = 5, LevelUp = 6, Growth = 7 }
    local function finish() page:SetChildText(Child.Timer, "时间到") end
    page:SetChildTimerConfig(Child.Timer, finish, 0, "剩余 {0}", 0)
    page:SetChildTimerValue(Child.Timer, -62)
    page:SetChildAnimationID(Child.Animation, 9001)

    local level = 1
    local function gain()
        level = level + 1
        page:SetChildRollNumText(Child.Power, level * 1250)
        page:SetChildRedDot(Child.Dot, level)
        page:SetChildProgress(Child.Growth, level % 4, 4)
        -- Showing the flourish again plays it from the start.
        page:SetChildActive(Child.LevelUp, false)
        page:SetChildActive(Child.LevelUp, true)
    end
    page:SetChildButtonClick(Child.Gain, gain, true)
    gain()
end

-- The quests of the simple list, each shown as done once tapped.
local Quests = { NAMES = { "拜访村长", "清剿野狼", "采集草药", "挑战石傀儡", "护送商队" }, shown = 4, done = {} }

-- Fills one row of the quest list. A whole fill numbers the rows from 1, a single row's redraw from 0.
function Quests.Row(row, number)
    if Quests.fromZero then number = number + 1 end
    local name = Quests.NAMES[number]
    row:SetChildText(0, Quests.done[number] and (name .. "（已完成）") or name)
    row:SetChildButtonClick(-1, function() Quests.finish(number) end, true)
end

local function lists(page, window)
    local Child = { Ranks = 0, Quests = 1, Grid = 2, Status = 3 }
    local Ranks = {}
    function Ranks:OnSetCellView(rank, _, row) row:SetChildText(0, "第 " .. rank .. " 名") end
    function Ranks:CellCall(rank) page:SetChildText(Child.Status, "选中了第 " .. rank .. " 名") end
    local ranks = page:GetChildRecyclingScrollerLua(Child.Ranks)
    CS.BindWindow(ranks, Ranks)
    ranks:InitData(1000, 48)

    page:SetChildSimpleListAndWinlua(Child.Quests, Quests.shown, window)
    -- A tapped quest is done: its row alone is redrawn, and the last one done brings the next quest in.
    Quests.finish = function(number)
        if Quests.done[number] then return end
        Quests.done[number] = true
        page:SetChildText(Child.Status, "完成了：" .. Quests.NAMES[number])
        Quests.fromZero = true
        page:SetChildRefreshList(Child.Quests, number - 1)
        Quests.fromZero = false
        if number == Quests.shown and Quests.shown < #Quests.NAMES then
            Quests.shown = Quests.shown + 1
            page:SetChildSimpleList(Child.Quests, Quests.shown)
        end
    end

    local grid = page:GetChildComponent(Child.Grid, "BaseScrollView")
    grid:CreateGrids(6, 3)
    grid:BindData(function(cells)
        for index = 0, #cells - 1 do
            local cell = cells[index]:GetComponent("CSGUIWidgetBase")
            cell:SetChildCSImageIcon(0, "icon_item_" .. index % 8 + 1)
            cell:SetChildText(1, tostring(index + 1))
        end
    end)
end

local function calendar(page)
    CS.CSGUIManager.Instance:GetCustomComponent(page.gameObject, "MyCalender"):OpenCalendar()
end

-- The book and the blur need no script.
local function book() end

return { switches, numbers, lists, calendar, book, Quests = Quests }
