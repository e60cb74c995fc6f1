using ActorSystem;
using Corvid.Scripting;
using GameLogic;
using Lua;

namespace Corvid.Client.Tests;

public sealed class EntityLooksTests : CreatureTest
{
    [Fact]
    public void PackedHairChangesTheHairOnceAndKeepsTheHat()
    {
        Probe wolf = Spawn();
        Actor body = wolf.actor = wolf.GameObject.AddComponent<Actor>();
        int id = wolf.objectLookupID;

        EntityInterface.Creature_UpdateHair(id, 0x01020003);
        Assert.Equal((3, 2, 1), (wolf.BodyMountInfo[(int)eBodyParts.HP_HAIR], body.CurrentFaceID, wolf.mHatID));
        Assert.DoesNotContain((int)eBodyParts.HP_HAT, wolf.BodyMountInfo);

        EntityInterface.Creature_UpdateHair(id, 0x09000007);
        Assert.Equal((7, 2, 9), (wolf.BodyMountInfo[(int)eBodyParts.HP_HAIR], body.CurrentFaceID, wolf.mHatID));
    }

    [Fact]
    public void AnimationReplacementsNeedABodyAndTheDelayTimeNeedsAPlate()
    {
        Probe wolf = Spawn();
        int id = wolf.objectLookupID;

        Assert.Equal(
            $"Creature_ReplaceAnimationID creature has no body {id}",
            Assert.Throws<LuaException>(() => EntityInterface.Creature_ReplaceAnimationID(id, 1, 2)).Message
        );
        Assert.Equal(
            $"Creature_RemoveAnimationID creature has no body {id}",
            Assert.Throws<LuaException>(() => EntityInterface.Creature_RemoveAnimationID(id, 1)).Message
        );
        Assert.Equal(
            $"Creature_SetMonDelayTime creature has no name plate {id}",
            Assert.Throws<LuaException>(() => EntityInterface.Creature_SetMonDelayTime(id, 5)).Message
        );
        Assert.False(wolf.HasHUD);
        Assert.Throws<LuaException>(() => EntityInterface.Creature_ReplaceAnimationID(id + 1000, 1, 2));

        wolf.actor = wolf.GameObject.AddComponent<Actor>();
        EntityInterface.Creature_ReplaceAnimationID(id, 1, 2);
        EntityInterface.Creature_RemoveAnimationID(id, 1);
    }
}
