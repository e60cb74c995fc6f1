-- The base module: the value types, the frame events and script routines. It runs once, before the game's own scripts.
local values = require("corvid.values")

-- Value types ---------------------------------------------------------------------------------------------------------

-- Makes the runtime's metatable of a value type its global class too, keeping the functions that the engine put there.
local function valueType(name, fields, computed)
    local class = values[name]
    for key, value in pairs(rawget(_G, name) or {}) do class[key] = value end
    rawset(_G, name, class)

    function class.__index(self, key)
        local get = computed[key]
        if get then return get(self) end
        return rawget(class, key)
    end

    function class.__tostring(self)
        local parts = {}
        for index, field in ipairs(fields) do parts[index] = ("%g"):format(self[field]) end
        return "(" .. table.concat(parts, ", ") .. ")"
    end

    function class.__eq(left, right)
        local squares = 0
        for _, field in ipairs(fields) do squares = squares + (left[field] - right[field]) ^ 2 end
        return squares < 1e-10
    end

    function class.Clone(self)
        local copy = {}
        for _, field in ipairs(fields) do copy[field] = self[field] end
        return setmetatable(copy, class)
    end

    return class
end

-- Makes the class callable. A constant is made afresh on each read, so that changing it harms nobody.
local function finish(class, constants)
    setmetatable(class, {
        __call = function(_, ...) return class.New(...) end,
        __index = function(_, key) return constants[key] and class.New(unpack(constants[key])) end,
    })
end

-- Derives the arithmetic of a class from its Scale, its sum and a function that multiplies by a number.
local function linear(class, scaled)
    function class.__mul(left, right)
        if type(left) == "number" then return scaled(right, left) end
        if type(right) == "number" then return scaled(left, right) end
        return class.Scale(left, right)
    end

    function class.__unm(value) return scaled(value, -1) end
    function class.__div(value, divisor) return scaled(value, 1 / divisor) end
    function class.LerpUnclamped(from, to, t) return class.__add(from, scaled(class.__sub(to, from), t)) end
    function class.Lerp(from, to, t) return class.LerpUnclamped(from, to, math.max(0, math.min(1, t))) end
end

local function vectorType(name, fields, scaled)
    local computed = {}
    local class = valueType(name, fields, computed)
    linear(class, scaled)

    function class.SqrMagnitude(vector) return class.Dot(vector, vector) end
    function class.Magnitude(vector) return math.sqrt(class.Dot(vector, vector)) end
    function class.Distance(from, to) return class.Magnitude(class.__sub(from, to)) end

    function class.Normalize(vector)
        local length = class.Magnitude(vector)
        return scaled(vector, length > 1e-5 and 1 / length or 0)
    end

    function class.MoveTowards(current, target, maxDistance)
        local distance = class.Distance(current, target)
        if distance <= maxDistance or distance == 0 then return class.Clone(target) end
        return class.LerpUnclamped(current, target, maxDistance / distance)
    end

    computed.magnitude, computed.sqrMagnitude, computed.normalized = class.Magnitude, class.SqrMagnitude, class.Normalize
    return class
end

local function vector2(x, y) return setmetatable({ x = x or 0, y = y or 0 }, values.Vector2) end
local Vector2 = vectorType("Vector2", { "x", "y" }, function(a, f) return vector2(a.x * f, a.y * f) end)
Vector2.New = vector2
function Vector2.__add(a, b) return vector2(a.x + b.x, a.y + b.y) end
function Vector2.__sub(a, b) return vector2(a.x - b.x, a.y - b.y) end
function Vector2.Scale(a, b) return vector2(a.x * b.x, a.y * b.y) end
function Vector2.Dot(a, b) return a.x * b.x + a.y * b.y end
finish(Vector2, { zero = { 0, 0 }, one = { 1, 1 }, right = { 1, 0 }, left = { -1, 0 }, up = { 0, 1 }, down = { 0, -1 } })

local function vector3(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, values.Vector3) end
local Vector3 = vectorType("Vector3", { "x", "y", "z" }, function(a, f) return vector3(a.x * f, a.y * f, a.z * f) end)
Vector3.New = vector3
function Vector3.__add(a, b) return vector3(a.x + b.x, a.y + b.y, a.z + b.z) end
function Vector3.__sub(a, b) return vector3(a.x - b.x, a.y - b.y, a.z - b.z) end
function Vector3.Scale(a, b) return vector3(a.x * b.x, a.y * b.y, a.z * b.z) end
function Vector3.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z end
function Vector3.Cross(a, b) return vector3(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x) end
finish(Vector3, {
    zero = { 0, 0, 0 }, one = { 1, 1, 1 },
    right = { 1, 0, 0 }, left = { -1, 0, 0 }, up = { 0, 1, 0 }, down = { 0, -1, 0 }, forward = { 0, 0, 1 }, back = { 0, 0, -1 },
})

local Vector4 = valueType("Vector4", { "x", "y", "z", "w" }, {})
function Vector4.New(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 0 }, Vector4) end
finish(Vector4, { zero = { 0, 0, 0, 0 }, one = { 1, 1, 1, 1 } })

local Quaternion = valueType("Quaternion", { "x", "y", "z", "w" }, { eulerAngles = Quaternion.ToEulerAngles })
function Quaternion.New(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 1 }, Quaternion) end
Quaternion.__mul = Quaternion.Multiply
finish(Quaternion, { identity = { 0, 0, 0, 1 } })

local Color = valueType("Color", { "r", "g", "b", "a" }, {})
function Color.New(r, g, b, a) return setmetatable({ r = r or 0, g = g or 0, b = b or 0, a = a or 1 }, Color) end
function Color.__add(x, y) return Color.New(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a) end
function Color.__sub(x, y) return Color.New(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a) end
function Color.Scale(x, y) return Color.New(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a) end
linear(Color, function(x, f) return Color.New(x.r * f, x.g * f, x.b * f, x.a * f) end)
finish(Color, {
    clear = { 0, 0, 0, 0 }, black = { 0, 0, 0 }, white = { 1, 1, 1 }, gray = { 0.5, 0.5, 0.5 },
    red = { 1, 0, 0 }, green = { 0, 1, 0 }, blue = { 0, 0, 1 },
})

local LayerMask = valueType("LayerMask", { "value" }, {})
function LayerMask.New(value) return setmetatable({ value = value or 0 }, LayerMask) end
finish(LayerMask, { everything = { -1 } })

-- Frame events --------------------------------------------------------------------------------------------------------

local host = corvid

-- The list is copied on every change, so a listener added or removed during a delivery counts from the next one.
local function frameEvent()
    local event, listeners = {}, {}

    function event:Add(listener)
        listeners = { unpack(listeners) }
        listeners[#listeners + 1] = listener
    end

    function event:Remove(listener)
        for index = #listeners, 1, -1 do
            if listeners[index] == listener then
                listeners = { unpack(listeners) }
                table.remove(listeners, index)
                return
            end
        end
    end

    function event.Raise(delta)
        for _, listener in ipairs(listeners) do
            local ok, message = xpcall(listener, debug.traceback, delta)
            if not ok then host.logError(tostring(message)) end
        end
    end

    return event
end

FrameEvents = { Frame = frameEvent(), LateFrame = frameEvent(), FixedStep = frameEvent() }

-- Routines ------------------------------------------------------------------------------------------------------------

Routine = {}
local running = setmetatable({}, { __mode = "k" })

local function resume(routine, ...)
    if not running[routine] then return end
    local ok, message = coroutine.resume(routine, ...)
    if not ok then host.logError(debug.traceback(routine, tostring(message))) end
end

local function wait(kind, value)
    local routine = coroutine.running()
    if not routine or running[routine] == nil then error("only a function started by Routine.Start can wait", 2) end
    if running[routine] then host.resumeAfter(kind, value, function() resume(routine) end) end
    coroutine.yield()
end

-- Runs a function until its first wait, and returns the routine.
function Routine.Start(body, ...)
    local routine = coroutine.create(body)
    running[routine] = true
    resume(routine, ...)
    return routine
end

function Routine.Stop(routine) running[routine] = false end
function Routine.Wrap(body) return function(...) return Routine.Start(body, ...) end end
function Routine.WaitSeconds(seconds) return wait("seconds", seconds) end
function Routine.WaitFixedStep() return wait("fixedStep") end
function Routine.WaitEndOfFrame() return wait("endOfFrame") end

-- Waits for a request, a wait or a routine of the engine; with nothing, for the next frame.
function Routine.WaitFor(value) return wait("value", value) end
