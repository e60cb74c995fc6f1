-- The script table of one entity. The client calls its On... functions; `id` is what EntityInterface knows it by.
local Signal = require "lua.core.signal"
local Interface = CS.EntityInterface

local Entity = {
    -- A pet is made the player's own kind when it belongs to the player.
    Type = { OtherPlayer = 0, Monster = 1, Npc = 2, Pet = 4, MainPlayer = 20, OwnPet = 21 },
    Attribute = {
        Type = -3, Body = 4, Level = 7, Hp = 8, Mana = 10, MaxHp = 12, MaxMana = 14, Weapon = 51, Mount = 52, Hair = 53,
        Wing = 56,
        Coins = 83,
    },

    -- Each is sent with the entity first.
    Changed = Signal.New(), -- attribute, value, old value
    Removed = Signal.New(),
    WalkEnded = Signal.New(),
    SkillUsed = Signal.New(), -- skill
    Notified = Signal.New(), -- an eEntityEvent, and its values
}
Entity.__index = Entity

local function number(long)
    return tonumber(tostring(long))
end

function Entity:Level()
    return Interface.Creature_GetAttrInt(self.id, Entity.Attribute.Level)
end

-- The hit points, and the most that it can have.
function Entity:Hp()
    return number(Interface.Creature_GetAttrULong(self.id, Entity.Attribute.Hp)),
        number(Interface.Creature_GetAttrULong(self.id, Entity.Attribute.MaxHp))
end

-- What a hero wears: body, weapon, wings, steed and hair, each 0 when it has none. The hair is the hair model, without
-- the face and the hat that share its attribute.
function Entity:Look()
    local function part(attribute) return Interface.Creature_GetAttrUInt(self.id, attribute) end
    return Interface.Creature_GetAttrInt(self.id, Entity.Attribute.Body), part(Entity.Attribute.Weapon),
        part(Entity.Attribute.Wing), part(Entity.Attribute.Mount), part(Entity.Attribute.Hair) % 65536
end

function Entity:Mana()
    return Interface.Creature_GetAttrInt(self.id, Entity.Attribute.Mana),
        Interface.Creature_GetAttrUInt(self.id, Entity.Attribute.MaxMana)
end

function Entity:Position()
    return Interface.Creature_GetPosition3D(self.id)
end

function Entity:WalkTo(x, z)
    local RUN = 1
    Interface.Creature_CommandWalkXZ(self.id, x, self:Position().y, z, RUN)
end

function Entity:PlayEffect(effect)
    Interface.Creature_PlayEffect(self.id, "HP_TAG_FOOT", effect, true)
end

-- Answering 0 leaves the change to the client as well.
function Entity:OnAttrChange(attribute, value, old)
    Entity.Changed:Send(self, attribute, number(value), number(old))
    return 0
end

function Entity:OnRemove()
    Entity.Removed:Send(self)
end

function Entity:OnCommandMoveEnd()
    Entity.WalkEnded:Send(self)
end

function Entity:OnSkillUseSuccess(skill)
    Entity.SkillUsed:Send(self, skill)
end

function Entity:OnEntityEvent(...)
    Entity.Notified:Send(self, ...)
end

return Entity
