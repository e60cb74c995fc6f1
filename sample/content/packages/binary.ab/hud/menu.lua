-- The row of buttons at the top of the main screen. A feature adds its own in Start:
--
--     Menu.Add { name = "Bag", text = "背包", icon = "icon_bag", key = "B", onClick = function() Bag:Toggle() end }
local Keys = require "lua.core.keys"
local MainWindow = require "lua.hud.main_window"

local BUTTON_TEMPLATE = 0
local Child = { Button = -1, Icon = 0, Text = 1, Dot = 2 }

local Menu = {}
local entries = {}

function Menu.Add(entry)
    table.insert(entries, entry)
    if entry.key then Keys.Bind(entry.key, entry.onClick) end
end

-- Shows a red dot on an entry's button while the count is above 0.
function Menu.SetNotices(entry, count)
    entry.notices = count
    if MainWindow.ui and entry.button then entry.button:SetChildRedDot(Child.Dot, count) end
end

function Menu.Start()
    MainWindow.Opened:Add(function(ui)
        for _, entry in ipairs(entries) do
            local node = ui:CreateFromTransformPrefab(BUTTON_TEMPLATE, MainWindow.Child.Menu)
            local button = node:GetComponent("CSGUIWidgetBase")
            node.name = entry.name
            button:SetChildIcon(Child.Icon, entry.icon)
            button:SetChildText(Child.Text, entry.text)
            button:SetChildButtonClick(Child.Button, entry.onClick, true)
            entry.button = button
            Menu.SetNotices(entry, entry.notices or 0)
        end
    end)
end

return Menu
