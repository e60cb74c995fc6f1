-- Each gain of the hero's coins rises as a short line over the skill bar.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"

local AttrTips = {}

local function onChanged(entity, attribute, value, old)
    if entity == Entities.player and attribute == Entity.Attribute.Coins and old and value > old then
        CS.GameInterface.SendAttrChangeNotify(string.format("铜钱 +%d", value - old))
    end
end

function AttrTips.Start()
    Entity.Changed:Add(onChanged)
end

return AttrTips
