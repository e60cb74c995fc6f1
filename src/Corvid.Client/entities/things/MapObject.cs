using ConfigData;
using GameEffects;
using NetWorkUnit;

namespace GameLogic;

/// <summary>A teleport point, a building or a standing effect. Its body, its collider and the place of its name come from the effect table.</summary>
public sealed class MapObject : Creature
{
    /// <summary>Its bag, when it is a non-player one.</summary>
    public monster_attr? attribute;

    private readonly BodyEffect mSOBody = new();

    public override Vector3 BillBoardPosition => Transform.Position + mBillBoardOffset;

    public override void SetEntityAttr(entity_attr attr)
    {
        base.SetEntityAttr(attr);
        attribute = attr as monster_attr;
    }

    public override void InitProperty()
    {
        base.InitProperty();

        // It does no work in a frame, so it could never finish a smooth turn.
        ChangeDir(EntityAttr?.dir ?? 0, now: true);
        Relocate();
    }

    public override void InitVisible()
    {
        if (EntityAttr is { body: not 0 } attr)
        {
            mSOBody.Play(attr.body, Transform, EffectLODLevel);
            if (!string.IsNullOrEmpty(attr.name))
                mBillBoardOffset = Vector3.Up * (FitToEffect(attr.body) / 2f);
        }
        SetupHUDDisplay(fadeout: false);
    }

    public override void InitFinish()
    {
        base.InitFinish();
        Enabled = false;
    }

    public override void Relocate() => PlaceAsAnnounced();

    public override void DespawnSelf(float delay)
    {
        mSOBody.Destroy();
        Destroy(GameObject, delay);
    }

    public override void DespawnSelfImmediate() => DespawnSelf(0f);

    /// <summary>Shapes the collider and gives the body's height. Of the row's bounds the height alone is in metres.</summary>
    private float FitToEffect(int id)
    {
        if (
            !GameEffectMgr.Instance.GetEffectInfo(id, out EffectInfo? effect)
            || effect.Bounds is not [float x, float y, float z, float radius, float height, ..]
        )
            return const_boundHeight;

        if (mCharacterController.IsAlive())
        {
            mCharacterController.Center = new Vector3(x, y, z) * EntityDefines.CMETER_TO_METER;
            mCharacterController.Radius = radius * EntityDefines.CMETER_TO_METER;
        }
        return height;
    }
}
