-- What the player carries. The stand-in server keeps no belongings, so every session begins with the same kit.
local Items = require "lua.bag.items"
local Signal = require "lua.core.signal"

local Bag = { CAPACITY = 40, Changed = Signal.New() }
Bag.stacks = {} -- by slot, from 1: { item, count, isNew }

local KIT = {
    { 3, 1 }, { 4, 1 }, { 1, 99 }, { 1, 12 }, { 2, 30 }, { 7, 5 }, { 8, 64 }, { 8, 7 },
    { 5, 1, isNew = true }, { 6, 2, isNew = true }, { 7, 1, isNew = true },
}

function Bag.Enter()
    Bag.stacks = {}
    for slot, entry in ipairs(KIT) do
        Bag.stacks[slot] = { item = Items[entry[1]], count = entry[2], isNew = entry.isNew }
    end
    Bag.Changed:Send()
end

-- It joins the last stack of its kind, if there is one.
function Bag.Add(item, count)
    local slot = #Bag.stacks + 1
    for index, stack in ipairs(Bag.stacks) do
        if stack.item == item then slot = index end
    end
    local held = Bag.stacks[slot] and Bag.stacks[slot].count or 0
    Bag.stacks[slot] = { item = item, count = held + count, isNew = true }
    Bag.Changed:Send()
end

function Bag.CountNew()
    local count = 0
    for _, stack in ipairs(Bag.stacks) do
        if stack.isNew then count = count + 1 end
    end
    return count
end

function Bag.MarkSeen(stack)
    stack.isNew = false
    Bag.Changed:Send()
end

return Bag
