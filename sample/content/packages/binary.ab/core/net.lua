-- Messages to and from the game server. Their fields are described in the folder "protocol".
local Net = {}

local handlers = {}

local function keyOf(system, message)
    return system * 256 + message
end

function Net.On(system, message, handler)
    handlers[keyOf(system, message)] = handler
end

function Net.Send(system, message, ...)
    CS.SendNetPacket(system, message, 0, ...)
end

function OnRecvPacket(system, message, ...)
    local handler = handlers[keyOf(system, message)]
    if not handler then error(string.format("nothing handles the message (%d, %d)", system, message)) end
    handler(...)
end

function OnPrintPacket() end

CS.NetworkHelper.InitNetWorkProtocolParser("config/protocol/protocols.bytes")

return Net
