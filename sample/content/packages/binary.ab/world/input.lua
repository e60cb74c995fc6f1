-- What the pointer does in the world. The stick, the camera and the choice of an enemy are left to the client.
local Entities = require "lua.world.entities"
local Entity = require "lua.world.entity"
local Maps = require "lua.world.maps"
local Signal = require "lua.core.signal"
local Interface = CS.EntityInterface

local PASS, VETO = 0, -1

local Input = {
    Steered = Signal.New(), -- The player takes over, by the stick or a tap on the ground.
    Tapped = Signal.New(), -- entity, whether it is an enemy
    TargetChanged = Signal.New(), -- entity, or nil
    MapWalked = Signal.New(), -- x, z: the hero walks to a place that was chosen on a map
}
local isDragging = false

-- The client looks this table up by its name.
WorldInput = {}

function WorldInput.onTouchStartDelegate()
    isDragging = false
    return PASS
end

function WorldInput.onSwipeStartDelegate()
    isDragging = true
end

function WorldInput.onTouchUpDelegate(point, _, _, handle, _, _, isEnemy)
    if isDragging or not Maps.current then return VETO end

    local entity = handle and CS.FindEntity(handle)
    if entity then
        Input.Tapped:Send(entity, isEnemy)
        return PASS
    end

    Input.Steered:Send()
    Entities.player:WalkTo(point.x, point.z)
    return VETO
end

-- A click on a map: the place comes as (x, z, 0).
function WorldInput.onClickAreaMap(place)
    if not Maps.current then return end
    Input.Steered:Send()
    Entities.player:WalkTo(place.x, place.y)
    Input.MapWalked:Send(place.x, place.y)
end

function WorldInput.onJoystickMoveStartDelegate()
    if Maps.current then Input.Steered:Send() end
    return PASS
end

function WorldInput.onJoystickMoveDelegate()
    return Maps.current and PASS or VETO
end

function WorldInput.onSelectTarget(handle)
    Input.TargetChanged:Send(handle and CS.FindEntity(int64.new(handle)) or nil)
end

function Input.Start()
    CS.PlayerInput.Instance:SetTable("WorldInput")
    CS.PlayerInput.AddTouchFilter(0, Entity.Type.Npc)
    CS.PlayerInput.AddTouchFilter(0, Entity.Type.OtherPlayer)
    Input.Steered:Add(Interface.PlayerAvatar_StopAIModule)
end

return Input
