-- The developer panels, on F12: clones of the hero and the tool's pages, the frame rate, the game connection's traffic
-- and the battle statistics. A second press hides them all, and a third brings them back as they were; Escape hides
-- them too, when they are on top.
local Keys = require "lua.core.keys"
local Window = require "lua.core.window"

local Panels = {}
local tool

-- The battle statistics panel belongs to the UI root, which shows it.
local function statistics() return CS.CSGUIManager.Instance.debugBattleStatistics.gameObject end

function Panels.Toggle()
    if tool then
        tool:SetActive(not tool.activeSelf)
        statistics():SetActive(tool.activeSelf)
        if tool.activeSelf then Window.Shown(Panels) end
        return
    end

    tool = CorvidEngine.GameObject.New("DeveloperTools")
    tool:KeepAcrossScenes()
    for _, component in ipairs { "ActorCloneManagerFace", "FpsLogic", "DebugNetworkGraph" } do
        tool:AddComponent(component)
    end
    CS.CSGUIManager.Instance:ShowDebugBattleStatistics()
    Window.Shown(Panels)
end

-- As a layer of the windows, for Escape.
function Panels:IsOpen()
    return tool ~= nil and tool.activeSelf
end

function Panels:ClosesOnEscape()
    return true
end

function Panels:OnClose()
    Panels.Toggle()
end

function Panels.Start()
    Keys.Bind("F12", Panels.Toggle)
end

return Panels
