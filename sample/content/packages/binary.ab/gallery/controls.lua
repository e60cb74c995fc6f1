-- A window that shows the UI's controls at work, a page for each family. F9 opens it, then hides it and shows it
-- again as it was left.
local Keys = require "lua.core.keys"
local Pages = require "lua.gallery.pages"
local Window = require "lua.core.window"

local Controls = Window.Define("ui/controls.ab")

function Controls.Start()
    Keys.Bind("F9", function() Controls:Flip() end)
end

function Controls:Flip()
    if not self.ui then return self:Open() end
    self.hidden = not self.hidden
    self.ui:SetVisible(not self.hidden)
    if not self.hidden then Window.Shown(self) end
end

-- A page is filled in when it is first shown.
function Controls:OnOpen()
    self.hidden = false
    local filled = {}
    local function show(number)
        if filled[number] then return end
        filled[number] = true
        Pages[number](self.ui:GetChildComponent(number - 1, "CSGUIWidgetBase"), self.ui)
    end

    for number = 1, #Pages do
        self.ui:SetChildButtonClick(#Pages + number - 1, function() show(number) end, false)
    end
    show(1)
end

function Controls:OnQuest(row, number)
    Pages.Quests.Row(row, number)
end

return Controls
