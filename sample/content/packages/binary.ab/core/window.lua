-- A window's script. Window.Define gives a table whose functions the window's controls call by name:
--
--     local Bag = Window.Define("ui/bag.ab")
--     function Bag:OnOpen(tab) self.ui:SetChildText(0, "背包") end
--     Bag:Open(2)
--
-- While the window is open, self.ui is its CSGUIWindowLua.
local Window = {}
Window.__index = Window

local defined = {}

function Window.Define(package)
    defined[package] = setmetatable({ package = package }, Window)
    return defined[package]
end

function Window.CloseAll()
    for _, window in pairs(defined) do window:Close() end
end

-- The arguments go to OnOpen, once the template has loaded.
function Window:Open(...)
    if self.ui then return self:OnOpen(...) end
    local isLoading = self.arguments ~= nil
    self.arguments = { n = select("#", ...), ... }
    if not isLoading then CS.UIManager.LoadWindow(self.package, self.package, "", true, true) end
end

-- The window closes even when its OnClosing fails, which would otherwise leave it on the screen for good.
function Window:Close()
    self.arguments = nil
    local ui = self.ui
    if not ui then return end
    local closed, fault = xpcall(self.OnClosing, debug.traceback, self)
    ui:Close()
    self.ui = nil
    if not closed then EngineLog.Error(tostring(fault)) end
end

function Window:Toggle(...)
    if self.ui then self:Close() else self:Open(...) end
end

function Window:OnOpen() end

function Window:OnClosing() end

-- What a frame's close button calls.
function Window:OnClose()
    self:Close()
end

CS.UIManager.sOnCSGUIWindowLuaLoaded = function(key, template, package)
    local window = defined[key]
    local arguments = window.arguments
    if not arguments then return end

    window.arguments = nil
    window.ui = CS.UIManager.CreateWindow(template, -1, package)
    CS.BindWindow(window.ui, window)
    window.ui:Show()
    window:OnOpen(unpack(arguments, 1, arguments.n))
end

return Window
