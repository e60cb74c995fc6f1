-- Timers on game time. Each function gives an id for Stop.
local EACH_FRAME = 1

local Timer = {}

-- An id that was never given, such as that of a timer whose start failed, stops nothing.
function Timer.Stop(id)
    if id ~= nil then CS.TimerHelper.StopTimer(id) end
end

function Timer.After(seconds, callback)
    return CS.TimerHelper.StartTimer(EACH_FRAME, seconds, 1, true, callback)
end

function Timer.Every(seconds, callback)
    return CS.TimerHelper.StartTimer(EACH_FRAME, seconds, 0, true, callback)
end

return Timer
