-- The global event bus. The numbers are the client's GlobalEventType.
local Bus = CS.MessageInterface

local Events = {
    LoadingProgress = 4,
    ChargeChanged = 13,
    Warning = 18,
    UpdateFinished = 39,
    LoadingFinished = 40,
    SceneLoadStarted = 42,
    SceneLoadFinished = 43,
    LevelLoadFinished = 45,
    MapLoadEnded = 59,
    EntityDied = 67,
    GuideNode = 70,
}

local handlers = {}

local function dispatcher(list)
    return function(arguments)
        local values = arguments and arguments:ToTable() or {}
        for _, handler in ipairs { unpack(list) } do handler(unpack(values)) end
    end
end

-- The handler gets the event's arguments one by one.
function Events.On(id, handler)
    if not handlers[id] then
        handlers[id] = {}
        Bus.AddEventListener(id, dispatcher(handlers[id]))
    end
    table.insert(handlers[id], handler)
end

function Events.Off(id, handler)
    for index, each in ipairs(handlers[id] or {}) do
        if each == handler then return table.remove(handlers[id], index) end
    end
end

function Events.Once(id, handler)
    local function once(...)
        Events.Off(id, once)
        handler(...)
    end
    Events.On(id, once)
end

-- The arguments travel one by one: a table here would reach the listeners as a single argument.
function Events.Send(id, ...)
    Bus.SendMessage(id, ...)
end

return Events
