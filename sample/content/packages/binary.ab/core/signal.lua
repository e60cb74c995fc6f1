-- News from one script to others: signal:Add(listener), signal:Send(...).
local Signal = {}
Signal.__index = Signal

function Signal.New()
    return setmetatable({}, Signal)
end

function Signal:Add(listener)
    table.insert(self, listener)
end

function Signal:Send(...)
    for _, listener in ipairs(self) do listener(...) end
end

return Signal
