-- The developer panels, on F12: clones of the hero and the tool's pages, the frame rate, the game connection's traffic
-- and the battle statistics. A second press hides them all, and a third brings them back as they were.
local Keys = require "lua.core.keys"

local Panels = {}
local tool

-- The battle statistics panel belongs to the UI root, which shows it.
local function statistics() return CS.CSGUIManager.Instance.debugBattleStatistics.gameObject end

function Panels.Toggle()
    if tool then
        tool:SetActive(not tool.activeSelf)
        statistics():SetActive(tool.activeSelf)
        return
    end

    tool = CorvidEngine.GameObject.New("DeveloperTools")
    tool:KeepAcrossScenes()
    for _, component in ipairs { "ActorCloneManagerFace", "FpsLogic", "DebugNetworkGraph" } do
        tool:AddComponent(component)
    end
    CS.CSGUIManager.Instance:ShowDebugBattleStatistics()
end

function Panels.Start()
    Keys.Bind("F12", Panels.Toggle)
end

return Panels
