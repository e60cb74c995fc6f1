-- Timers on game time. Each function gives an id for Stop.
local EACH_FRAME = 1

local Timer = { Stop = CS.TimerHelper.StopTimer }

function Timer.After(seconds, callback)
    return CS.TimerHelper.StartTimer(EACH_FRAME, seconds, 1, true, callback)
end

function Timer.Every(seconds, callback)
    return CS.TimerHelper.StartTimer(EACH_FRAME, seconds, 0, true, callback)
end

return Timer
