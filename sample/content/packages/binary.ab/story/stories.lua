-- Starts a story when the player steps into an area trigger of the map. The trigger's event id is the story's.
local Input = require "lua.world.input"
local Keys = require "lua.core.keys"
local Maps = require "lua.world.maps"
local Signal = require "lua.core.signal"

local ENTER = 1

local Stories = { Ended = Signal.New() } -- the story's id

function WorldInput.onAreaEvent(type, story)
    if type ~= ENTER then return end

    Input.Steered:Send()
    Keys.isEnabled = false
    CS.StorySystem.Instance:StoryStart(CorvidEngine.GameObject.Find("StoryPoint" .. story), story, function()
        Keys.isEnabled = Maps.current ~= nil
        Stories.Ended:Send(story)
    end)
end

return Stories
