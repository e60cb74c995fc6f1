-- A window's script. Window.Define gives a table whose functions the window's controls call by name:
--
--     local Bag = Window.Define("ui/bag.ab")
--     function Bag:OnOpen(tab) self.ui:SetChildText(0, "背包") end
--     Bag:Open(2)
--
-- While the window is open, self.ui is its CSGUIWindowLua.
--
-- Escape closes the window on top that has a close button, one for each press, as that button would. A window says
-- otherwise with closesOnEscape; a layer that is no window takes part through Window.Shown, with IsOpen,
-- ClosesOnEscape and OnClose of its own.
local Window = {}
Window.__index = Window

local defined = {}
-- The windows and layers in the order they were shown, the latest last. One that has closed drops out as Escape
-- passes it.
local shown = {}

function Window.Define(package)
    defined[package] = setmetatable({ package = package }, Window)
    return defined[package]
end

function Window.CloseAll()
    for _, window in pairs(defined) do window:Close() end
end

-- As a map change starts, the windows that the player opened for the old map close, and one still on its way does not
-- open over the next. A window that belongs to no map, such as the main screen or the chat, says so with followsMap.
function Window.CloseForMapChange()
    for _, window in pairs(defined) do
        if not window.followsMap then window:Close() end
    end
end

-- Puts a window or layer on top of those that Escape closes.
function Window.Shown(layer)
    for index = #shown, 1, -1 do
        if shown[index] == layer then table.remove(shown, index) end
    end
    table.insert(shown, layer)
end

-- Closes the top one that may be closed by Escape; with none open, nothing happens.
function Window.CloseTop()
    for index = #shown, 1, -1 do
        local layer = shown[index]
        if not layer:IsOpen() then
            table.remove(shown, index)
        elseif layer:ClosesOnEscape() then
            table.remove(shown, index)
            return layer:OnClose()
        end
    end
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

-- A hidden window counts as closed, until it is shown again.
function Window:IsOpen()
    return self.ui ~= nil and not self.hidden
end

-- Where a window's close button stands: on a frame inside the window, as the popup template has it, or on the window
-- itself, for one whose template is the frame.
local CLOSE_BUTTONS = { "Frame/Close", "Close" }

function Window:ClosesOnEscape()
    if self.closesOnEscape ~= nil then return self.closesOnEscape end
    for _, path in ipairs(CLOSE_BUTTONS) do
        local button = self.ui.transform:Find(path)
        if button ~= nil then return button.gameObject.activeInHierarchy end
    end
    return false
end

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
    Window.Shown(window)
    window:OnOpen(unpack(arguments, 1, arguments.n))
end

-- The client hands every key that goes down to the publishing platform's callback as "OnKeyDown".
CS.SDKPlatform.CreateSDKPlatformInstance(function(event, json)
    if event == "OnKeyDown" and json:match('"keycode":"(%w+)"') == "Escape" then Window.CloseTop() end
end)

return Window
