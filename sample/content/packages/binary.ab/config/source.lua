-- Answers what the client's own tables do not hold. The keys are the values of CSharpConfigLookup.DataType.
local Items = require "lua.bag.items"

local ITEM = 0
local ANY_OUTFIT = -256

local answers = {
    [ITEM] = function(id)
        local item = Items[id]
        return item and { tonumber(item.icon:match("%d+$")), item.quality, ANY_OUTFIT, 0, item.name }
    end,
}

CS.CSharpConfigLookup.SetConfigSource(function(kind, ...)
    return answers[kind] and answers[kind](...)
end)
