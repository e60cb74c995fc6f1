-- Keyboard short cuts: Keys.Bind("Tab", onDown, onUp). The names are those of CorvidEngine.Key.
local Input = CorvidEngine.Input

local Keys = {}
local bindings = {}

function Keys.Bind(name, onDown, onUp)
    table.insert(bindings, { key = CorvidEngine.Key[name], onDown = onDown, onUp = onUp })
end

FrameEvents.Frame:Add(function()
    if not Keys.isEnabled then return end
    for _, binding in ipairs(bindings) do
        if Input.WentDown(binding.key) and not Input.isTyping then binding.onDown() end
        if binding.onUp and Input.WentUp(binding.key) then binding.onUp() end
    end
end)

return Keys
