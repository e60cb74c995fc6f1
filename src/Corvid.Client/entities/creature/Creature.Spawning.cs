using ActorSystem;
using ConfigData;
using GameState.Effect;
using NetWorkUnit;

namespace GameLogic;

// Pieces of the spawn steps that several kinds share.
public partial class Creature
{
    private const int FootDustEffect = 10;

    /// <summary>Binds the actor of its node, adding one if need be, and listens to its loads.</summary>
    protected Actor SetUpActor()
    {
        actor = actor.OrNull() ?? GameObject.GetOrAddComponent<Actor>();
        actor.SetOwner(this);
        actor.SetBodyLoadCallback(OnBodyPartChanged, OnAttachmentChanged);
        return actor;
    }

    /// <summary>Takes the place and the speed that its bag gives.</summary>
    protected void PlaceAsAnnounced()
    {
        if (EntityAttr is not creature_attr attr)
            return;
        _SetLocationXZ(attr.x * EntityDefines.CMETER_TO_METER, attr.y * EntityDefines.CMETER_TO_METER);
        MoveSpeed = attr.moveSpeed * EntityDefines.CMETER_TO_METER;
    }

    protected void ShowFootDust() => stateEffect.EnableEffect(StateEffectSlotType.eFootDust, FootDustEffect, null);

    protected bool HasStateBit(StateBit bit) => EntityAttr is creature_attr attr && IsSet(attr.state, (int)bit);

    protected static bool IsSet(int word, int bit) => ((word >> bit) & 1) != 0;

    /// <summary>Bit numbers in the state attribute.</summary>
    protected enum StateBit
    {
        Battle = 5,
        Dead = 6,
        Offline = 7,
        Kickable = 16,
        HitReact = 19,
        CarriesFlag = 22,
    }
}
