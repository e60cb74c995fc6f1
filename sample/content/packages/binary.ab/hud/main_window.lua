-- The main screen.
local MainWindow = require("lua.core.window").Define("ui/main.ab")
local Session = require "lua.login.session"

local Child = { Name = 0 }

function MainWindow.Enter()
    MainWindow:Open()
end

function MainWindow:OnOpen()
    self.ui:SetChildText(Child.Name, Session.name)
end

return MainWindow
