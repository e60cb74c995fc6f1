-- Keyboard short cuts: Keys.Bind("Tab", onDown, onUp). The names are those of CorvidEngine.Key.
local Input = CorvidEngine.Input

local Keys = {}
local bindings = {}

function Keys.Bind(name, onDown, onUp)
    table.insert(bindings, { key = CorvidEngine.Key[name], onDown = onDown, onUp = onUp })
end

-- A release counts even while the keys are off, so that what a key began before they went off, such as an attack held
-- down as the map changes or a window opens, ends when it is let go.
FrameEvents.Frame:Add(function()
    for _, binding in ipairs(bindings) do
        if Keys.isEnabled and Input.WentDown(binding.key) and not Input.isTyping then binding.onDown() end
        if binding.onUp and Input.WentUp(binding.key) then binding.onUp() end
    end
end)

return Keys
