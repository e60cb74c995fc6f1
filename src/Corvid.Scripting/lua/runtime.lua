-- The Lua half of the binding runtime. It runs before any other script and returns the functions that LuaState calls.
local SIGNED, UNSIGNED = ...

local ffi = require("ffi")
local error, pairs, pcall, rawequal, rawget, rawset = error, pairs, pcall, rawequal, rawget, rawset
local setmetatable, tostring, type, unpack = setmetatable, tostring, type, unpack
local traceback = debug.traceback

local runtime = {
    require = function(name) return require(name) end,
    handles = setmetatable({}, { __mode = "v" }),
    values = { Vector2 = {}, Vector3 = {}, Vector4 = {}, Quaternion = {}, Color = {}, LayerMask = {} },
}
package.loaded["corvid.values"] = runtime.values

function runtime.get(table, key) return table[key] end
function runtime.set(table, key, value) table[key] = value end
function runtime.length(table) return #table end
function runtime.grow(slots) unpack(runtime, 1, slots + 8) end

function runtime.lookUp(path)
    local value = _G
    for name in path:gmatch("[^.]+") do
        if type(value) ~= "table" then return nil end
        -- The globals are read raw, since a game may make reading an undeclared one an error.
        if value == _G then value = rawget(_G, name) else value = value[name] end
    end
    return value
end

-- Until the loader is installed no module has a file to name.
local withSource = function(text) return text end

function runtime.traceback(message)
    message = tostring(message)
    if message:find("stack traceback:", 1, true) then return message end
    return withSource(traceback(message, 2))
end

-- Managed functions ---------------------------------------------------------------------------------------------------

-- A managed function cannot raise an error. It returns the message and this marker, and its guard raises it.
local failed = {}
runtime.failed = failed

local function finish(...)
    local message, marker = ...
    if rawequal(marker, failed) then error(message, 2) end
    return ...
end

local function guard(native, results)
    if results == 0 then
        return function(...)
            local message, marker = native(...)
            if marker then error(message, 2) end
        end
    elseif results == 1 then
        return function(...)
            local result, marker = native(...)
            if marker then error(result, 2) end
            return result
        end
    end
    return function(...) return finish(native(...)) end
end
runtime.guard = guard

-- The collector can run a finalizer in the middle of a managed function, which an error must not unwind.
local finalizerGuard = {
    __newindex = function(metatable, key, value)
        rawset(metatable, key, key ~= "__gc" and value or value and function(proxy)
            local ok, message = xpcall(value, runtime.traceback, proxy)
            if not ok then corvid.logError(message) end
        end)
    end,
}

local makeProxy = newproxy
function newproxy(prototype)
    local proxy = makeProxy(prototype)
    if prototype == true then setmetatable(getmetatable(proxy), finalizerGuard) end
    return proxy
end

-- Modules and classes -------------------------------------------------------------------------------------------------

local function module(path)
    local current = _G
    for name in path:gmatch("[^.]+") do
        if rawget(current, name) == nil then rawset(current, name, {}) end
        current = rawget(current, name)
        if type(current) ~= "table" then error(("'%s' of module %s is not a table"):format(name, path), 0) end
    end
    return current
end
runtime.module = module

-- Each class has: name; base; members, the table that scripts see; variables; and found, its cache of lookups.
local classes = {}
local cached = {}

local function forgetLookups()
    for found in pairs(cached) do
        for key in pairs(found) do found[key] = nil end
        cached[found] = nil
    end
end
runtime.forgetLookups = forgetLookups

-- Finds a variable, or the table that holds a plain member. The member itself is not cached, as scripts may replace it.
local function search(class, key)
    local owner = class
    while owner do
        local entry = owner.variables[key]
        if not entry and not rawequal(rawget(owner.members, key), nil) then entry = { holder = owner.members } end
        if entry then
            class.found[key] = entry
            cached[class.found] = true
            return entry
        end
        owner = owner.base
    end
end

local function member(class, key)
    local entry = class.found[key] or search(class, key)
    return entry and entry.holder and rawget(entry.holder, key)
end

local function indexer(class, target, key, name)
    if type(target) == "cdata" and (type(key) ~= "string" or member(class, ".textKeys")) then
        return member(class, name)
    end
end

local function reader(class)
    local found = class.found
    return function(target, key)
        local entry = found[key] or search(class, key)
        if not entry then
            local get = indexer(class, target, key, ".geti")
            if get then return get(target, key) end
            return nil
        end

        local holder = entry.holder
        if holder then return rawget(holder, key) end
        if not entry.get then error(("'%s' of %s is write-only"):format(key, class.name), 2) end
        local value, marker = entry.get(target)
        if marker then error(value, 2) end
        return value
    end
end

local function writer(class)
    return function(target, key, value)
        local entry = class.found[key] or search(class, key)
        if entry and not entry.holder then
            if not entry.set then error(("'%s' of %s is read-only"):format(key, class.name), 2) end
            local message, marker = entry.set(target, value)
            if marker then error(message, 2) end
        elseif type(target) == "table" then
            rawset(target, key, value)
            forgetLookups()
        else
            local set = not entry and indexer(class, target, key, ".seti")
            if not set then error(("%s has no variable '%s'"):format(class.name, tostring(key)), 2) end
            set(target, key, value)
        end
    end
end

function runtime.newClass(name, baseId)
    classes[#classes + 1] = { name = name, base = classes[baseId], members = {}, variables = {}, found = {} }
    return #classes
end

local placed = setmetatable({}, { __mode = "k" })

function runtime.placeClass(id, path, name)
    local class, parent = classes[id], module(path)
    local existing = rawget(parent, name)
    if type(existing) == "table" and existing ~= class.members then
        for key, value in pairs(class.members) do rawset(existing, key, value) end
        class.members = existing
    end
    class.path = path == "" and name or path .. "." .. name
    placed[class.members] = class
    rawset(parent, name, setmetatable(class.members, { __index = reader(class), __newindex = writer(class) }))
end

-- What a class or static library holds itself, as "name=kind" words: kind is function, table or value, or for a
-- variable get, set or getset. The second result is the path of the nearest base that has a table of its own.
function runtime.describe(path)
    local class = placed[runtime.lookUp(path)]
    if not class then return nil end
    local words = {}
    for key, value in pairs(class.members) do
        local kind = type(value)
        if kind ~= "function" and kind ~= "table" then kind = "value" end
        if type(key) == "string" then words[#words + 1] = key .. "=" .. kind end
    end
    for key, entry in pairs(class.variables) do
        words[#words + 1] = key .. "=" .. (entry.get and "get" or "") .. (entry.set and "set" or "")
    end
    table.sort(words)
    local base = class.base
    while base and not base.path do base = base.base end
    return table.concat(words, " "), base and base.path
end

-- Objects are FFI data because LuaJIT consults __eq about nil for nothing else.
function runtime.newHandleType(id, canBeDestroyed)
    local class = classes[id]
    local metatable = { __index = reader(class), __newindex = writer(class) }
    for _, name in ipairs({ "__tostring", "__len", "__add", "__sub", "__pairs", "__ipairs", canBeDestroyed and "__eq" or nil }) do
        metatable[name] = function(left, right)
            local operator = member(class, name)
            if not operator then error(("%s does not support %s"):format(class.name, name), 2) end
            return operator(left, right)
        end
    end
    return ffi.metatype(ffi.typeof("struct { const int32_t __slot; }"), metatable)
end

function runtime.addValue(owner, name, value)
    rawset(type(owner) == "number" and classes[owner].members or module(owner), name, value)
end

function runtime.addFunction(owner, name, native, results)
    runtime.addValue(owner, name, guard(native, results))
end

function runtime.addVariable(id, name, get, set)
    assert(classes[id], "a variable needs a class or a static library").variables[name] = { get = get, set = set }
end

function runtime.addIteration(listId, dictionaryId)
    local function step(list, index)
        index = index + 1
        if index < #list then return index, list[index] end
    end

    local list, dictionary = classes[listId].members, classes[dictionaryId].members
    function list.__pairs(self) return step, self, -1 end
    list.__ipairs = list.__pairs
    function dictionary.__pairs(self) return pairs(self:ToTable()) end
    dictionary[".textKeys"] = true
end

function runtime.addPreload(path, name, qualifiedName, open)
    local parent = module(path)
    local function load()
        open()
        return rawget(parent, name)
    end
    package.preload[qualifiedName] = load

    local metatable = getmetatable(parent) or {}
    local otherwise = metatable.__index
    function metatable.__index(self, key)
        if key == name then return load() end
        if otherwise then return otherwise(self, key) end
    end
    setmetatable(parent, metatable)
end

-- 64-bit integers -----------------------------------------------------------------------------------------------------

local function isWide(value) return ffi.istype(runtime.Int64, value) or ffi.istype(runtime.UInt64, value) end

local function bits(value)
    if type(value) == "number" then return value end
    if isWide(value) then return value.__value end
    error("attempt to use a " .. type(value) .. " as a 64-bit integer", 3)
end

local function wideType(name, kind)
    local ctype = ffi.typeof("struct { const int32_t __kind; const " .. name .. "_t __value; }")
    local library = {}

    local function divisor(value)
        if ffi.cast("int64_t", bits(value)) == 0 then error("attempt to divide a 64-bit integer by zero", 3) end
        return bits(value)
    end

    function library.tostring(value) return (tostring(bits(value)):gsub("U?LL$", "")) end
    function library.tonumber(value) return tonumber(bits(value)) end
    function library.equals(left, right)
        return (isWide(left) or type(left) == "number") and (isWide(right) or type(right) == "number") and bits(left) == bits(right)
    end

    _G[name] = library
    return ffi.metatype(ctype, {
        __index = library,
        __tostring = library.tostring,
        __eq = library.equals,
        __lt = function(left, right) return bits(left) < bits(right) end,
        __le = function(left, right) return bits(left) <= bits(right) end,
        __add = function(left, right) return ctype(kind, bits(left) + bits(right)) end,
        __sub = function(left, right) return ctype(kind, bits(left) - bits(right)) end,
        __mul = function(left, right) return ctype(kind, bits(left) * bits(right)) end,
        __div = function(left, right) return ctype(kind, bits(left) / divisor(right)) end,
        __mod = function(left, right) return ctype(kind, bits(left) % divisor(right)) end,
        __unm = function(value) return ctype(kind, -bits(value)) end,
        __concat = function(left, right) return tostring(left) .. tostring(right) end,
    })
end

runtime.Int64 = wideType("int64", SIGNED)
runtime.UInt64 = wideType("uint64", UNSIGNED)

-- Coroutines ----------------------------------------------------------------------------------------------------------

-- Each resume runs on the native stack, and nothing else bounds how deeply resumes nest: a coroutine that resumes
-- a new one without end would overflow the native stack and take the process with it. So nesting has a limit, past
-- which a resume fails as any other resume does.
local deepestResume = 200
local resumeDepth = 0
local create, resume = coroutine.create, coroutine.resume

local function leave(...)
    resumeDepth = resumeDepth - 1
    return ...
end

function coroutine.resume(routine, ...)
    if type(routine) ~= "thread" then return resume(routine, ...) end
    if resumeDepth >= deepestResume then return false, "C stack overflow (coroutines nest too deeply)" end
    resumeDepth = resumeDepth + 1
    return leave(resume(routine, ...))
end

-- Raises a failure of the coroutine at the place that called it, as the built-in form does.
local function passOn(ok, ...)
    if ok then return ... end
    local message = ...
    error(message, type(message) == "string" and 2 or 0)
end

function coroutine.wrap(body)
    local routine = create(body)
    return function(...) return passOn(coroutine.resume(routine, ...)) end
end

-- Loading -------------------------------------------------------------------------------------------------------------

function runtime.installLoader(search, load, isSearcher, sourced)
    if isSearcher then table.insert(package.loaders, 2, search) end

    -- Every traceback, whether the host or a script asks for it, names the file of each module beside the module.
    withSource = sourced
    function debug.traceback(first, ...)
        local text
        if type(first) == "thread" then
            text = traceback(first, ...)
        else
            -- One level more, for this function.
            text = traceback(first, (tonumber((...)) or 1) + 1)
        end
        if type(text) == "string" then return withSource(text) end
        return text
    end

    function dofile(name) return load(name)() end
    function loadfile(name)
        local ok, result = pcall(load, name)
        if ok then return result end
        return nil, result
    end
end

function runtime.runAsModule(chunk, name) package.loaded[name] = chunk(name) or true end
function runtime.markLoaded(name) package.loaded[name] = module(name) end

-- Makes a C module of the system loadable whatever the searchers are.
function runtime.preloadNative(name, library)
    package.preload[name] = function(...)
        local path = assert(package.searchpath(library, package.cpath))
        return assert(package.loadlib(path, "luaopen_" .. name:gsub("%.", "_")))(...)
    end
end

return runtime
