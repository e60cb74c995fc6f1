-- What the player carries, as the server keeps it: it sends the whole bag after each login, the kit of a new hero or
-- what a hero taken over after a stall had, and the client adds each pick-up as the server does.
local Items = require "lua.bag.items"
local Net = require "lua.core.net"
local Signal = require "lua.core.signal"

local Bag = { CAPACITY = 40, Changed = Signal.New() }
Bag.stacks = {} -- by slot, from 1: { item, count, isNew }

local SYSTEM, BAG = 255, 8

-- Nothing shows until the server has said what this hero carries.
function Bag.Enter()
    Bag.stacks = {}
    Bag.Changed:Send()
end

local function fill(_, stacks)
    Bag.stacks = {}
    for slot, stack in ipairs(stacks) do
        Bag.stacks[slot] = { item = Items[stack.item], count = stack.count, isNew = stack.isNew ~= 0 }
    end
    Bag.Changed:Send()
end

function Bag.Start()
    Net.On(SYSTEM, BAG, fill)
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
