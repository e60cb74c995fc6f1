-- The player picks up whatever it comes near, and is told what that was.
local Bag = require "lua.bag.bag"
local Entities = require "lua.world.entities"
local Items = require "lua.bag.items"
local Drops, Game = CS.DropObjectInterface, CS.GameInterface

local REACH, AUTO_PLAY_REACH = 3, 10
local MONEY, PICK_UP_SOUND = 0, 109
-- A pick-up pops its count up over the hero, in gold for money; the place counts from the middle of the screen.
local PLAIN, GOLD, PICK_UP_PLACE = 0, 1, Vector3(0, 60, 0)
-- The sample's combat power grows with every item of worth the hero picks up.
local POWER_PER_QUALITY = 12
local power = 1000

local Loot = {}

-- The client calls this without the player's table.
local function onCollected(item, count)
    if item ~= MONEY then Bag.Add(Items[item], count) end
    Game.SendPlayerNotify(string.format("获得 %s ×%d", item == MONEY and "铜钱" or Items[item].name, count))
    Game.SendAdvanceTipXY("+" .. count, PICK_UP_PLACE, item == MONEY and GOLD or PLAIN)
    if item ~= MONEY and Items[item].quality > 0 then
        local old = power
        power = power + Items[item].quality * POWER_PER_QUALITY * count
        Game.SendFightTip(power, old)
    end
    Game.SoundManager_PlayEffect(PICK_UP_SOUND, false, 0)
end

function Loot.Start()
    Entities.PlayerCreated:Add(function(player)
        player.CsharpCallOnDropObjectCollect = onCollected
        Drops.Create_DropObjectCollector(player.handle, REACH, AUTO_PLAY_REACH)
    end)
end

return Loot
