/*
 * Checks the EntityInterface functions that change how a creature looks: packed hair, animation
 * replacements, name plate delay and the chat bubble's cool-down. It uses a bare Probe that starts
 * without a body or name plate, so a test adds an Actor only where one is needed and can see what
 * happens without it. Calls go by objectLookupID, and the results are read from the probe's own
 * fields. Bubble timing is driven by Step.
 */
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

        // One number carries three ids: in 0x01020003 the top byte is hat 1, the next is face 2
        // and the low part is hair 3. The hat goes to mHatID only and gets no entry in
        // BodyMountInfo.
        EntityInterface.Creature_UpdateHair(id, 0x01020003);
        Assert.Equal((3, 2, 1), (wolf.BodyMountInfo[(int)eBodyParts.HP_HAIR], body.CurrentFaceID, wolf.mHatID));
        Assert.DoesNotContain((int)eBodyParts.HP_HAT, wolf.BodyMountInfo);

        // The face byte is 0 here, and the face stays 2 while hair and hat change to 7 and 9.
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
        // The refused delay call must not have created a name plate as a side effect.
        Assert.False(wolf.HasHUD);
        Assert.Throws<LuaException>(() => EntityInterface.Creature_ReplaceAnimationID(id + 1000, 1, 2));

        // With a body in place the same two calls must go through without an exception.
        wolf.actor = wolf.GameObject.AddComponent<Actor>();
        EntityInterface.Creature_ReplaceAnimationID(id, 1, 2);
        EntityInterface.Creature_RemoveAnimationID(id, 1);
    }

    /// <summary>
    /// A new wait replaces the one before it, even when shorter: five seconds, then two seconds set
    /// one second later, end two seconds after the second call. The checks at 1.9 and 2.1 seconds
    /// enclose that moment.
    /// </summary>
    [Fact]
    public void TheBubbleCoolsUntilTheLatestWaitIsOverAndABubbleEndsTheCooling()
    {
        Probe wolf = Spawn();
        int id = wolf.objectLookupID;
        Assert.False(EntityInterface.Creature_IsChatDialogue(id));
        Assert.False(wolf.HasHUD);
        Assert.True(EntityInterface.Creature_IsChatDialogueAvailable(id));

        EntityInterface.Creature_SetChatDialogueCoolTime(id, 5f);
        Step(1f);
        EntityInterface.Creature_SetChatDialogueCoolTime(id, 2f);
        Assert.Equal((true, 2f), (EntityInterface.Creature_IsChatDialogueCool(id), wolf.chatDialogueCoolTime));
        Step(1.9f);
        Assert.False(EntityInterface.Creature_IsChatDialogueAvailable(id));
        Step(0.2f);
        Assert.True(EntityInterface.Creature_IsChatDialogueAvailable(id));

        // A longer wait is not cut short by the earlier one.
        EntityInterface.Creature_SetChatDialogueCoolTime(id, 2f);
        Step(1f);
        EntityInterface.Creature_SetChatDialogueCoolTime(id, 5f);
        // This is 2.5 seconds after the two-second wait began, so its end has passed, but only 1.5
        // seconds into the five-second one.
        Step(1.5f);
        Assert.True(wolf.isChatDialogueCool);

        // Showing a bubble clears both the cooling flag and the stored time, although 3.5 seconds
        // of the wait were left.
        EntityInterface.Creature_SetChatDialogue(id, "嗷", 3f);
        Assert.Equal((false, 0f), (wolf.isChatDialogueCool, wolf.chatDialogueCoolTime));

        Assert.False(EntityInterface.Creature_IsChatDialogueAvailable(id + 1000));
        Log.Expect($"Creature_IsChatAble unable to find creatue {id + 1000}");
    }
}
