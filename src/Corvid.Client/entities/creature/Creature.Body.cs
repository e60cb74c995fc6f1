using ActorSystem;
using AStarPathFinder;
using ConfigData;
using CorvidEngine.Tweening;
using Framework;

namespace GameLogic;

// Its body as it loads, the anchors on it, and the wobble of a hit.
public partial class Creature
{
    private Tween? RootLocalMoveTweener;
    private Dictionary<int, int>? mChangeEffect;

    /// <summary>Added to the anchors of the name plate and of floating texts.</summary>
    public Vector3 mBillBoardOffset;

    /// <summary>Whether hits make its model wobble.</summary>
    public bool mSupportTweenPunch;

    public override Transform ModelRoot => hasActor ? actor.modelRoot : Transform;
    public override Transform? BodyTransform => hasActor ? actor.bodyTransform : Transform;
    public override Vector3 BillBoardPosition =>
        (mBillBoardNode.IsAlive() ? mBillBoardNode.Position : GetBoundTop()) + mBillBoardOffset;
    public override Vector3 FloatingTextPosition =>
        mFloatingTextNode.IsAlive() ? mFloatingTextNode.Position + mBillBoardOffset : BillBoardPosition;

    public override Vector3 GetBoundTop() =>
        Transform.Position + Vector3.Up * (mCharacterController.OrNull()?.Height ?? 0f);

    public override float GetBoundWidth() => mCharacterController.OrNull()?.Radius ?? 1f;

    public float GetBoundHeight() => mCharacterController.OrNull()?.Height ?? 1f;

    public override Vector3 GetHitMassCenter() => Transform.Position + mHitMassCenter;

    public Vector3 GetLocalHitMassCenter() => mHitMassCenter;

    public override void ChangeBody(int bodyID)
    {
        base.ChangeBody(bodyID);
        SetupCharacterController(bodyID);
    }

    /// <summary>
    /// Puts on the body that the server announced. A model id of 0 names no body: the creature stays as the tables
    /// make it, targetable and with its name plate but with nothing to see, so the log says which one it is.
    /// </summary>
    protected void ChangeAnnouncedBody(int bodyID)
    {
        if (bodyID != 0)
            ChangeBody(bodyID);
        else
            EngineLog.Warning(
                FormattableString.Invariant(
                    $"unable to find body config {bodyID} for {EntityType} {EntityID} (handle {Handle}); it stands without a body"
                )
            );
    }

    public override void ChangeBodyPart(eBodyParts part, int partID)
    {
        if (IsOutfitVisible((int)part))
            base.ChangeBodyPart(part, partID);
    }

    public void ChangeHalo(int haloID) => haloModule.SetHalo(haloID);

    public void ChangeRune(int runeID) => runeModule.SetRune(runeID);

    /// <summary>The actor calls it when the body has loaded.</summary>
    public virtual void OnBodyPartChanged(AttachmentSlot slot, LoaderResult loaderResult)
    {
        if (slot.IsRenderBody == eRenderBody.eBody)
            mVisiblityModule?.ReplaceShader();
        if (hasActor && AttachmentSlotLoaderUtls.IsLoadModel(loaderResult))
        {
            actor.SetAnimator(AnimationForNewBody(actor.ModelAniamtionID), false);
            mBillBoardNode = actor.GetAttachmentPoint(EntityDefines.HP_TAG_BILLBOARD, false);
            mFloatingTextNode = actor.GetAttachmentPoint(EntityDefines.HP_FLOATING_TEXT, false);
        }
        RebuildEffectState(replace: false);
    }

    /// <summary>The actor calls it when a part has loaded.</summary>
    public virtual void OnAttachmentChanged(AttachmentSlot slot, LoaderResult loaderResult)
    {
        if (slot.IsRenderBody != eRenderBody.eBody)
            return;

        mVisiblityModule?.ReplaceShader();
        mStateEffect?.RestartEffect("shader", false);
    }

    /// <summary>Wobbles the model in the direction that a hitter faces.</summary>
    public void TweenPunch(Creature src)
    {
        if (!mSupportTweenPunch || !hasActor)
            return;

        Transform root = ModelRoot;
        if (MathF.Max(root.LocalPosition.X, root.LocalPosition.Y) > OptionInterface.SkillEffects_PunchMaxDistance)
            return;

        Vector3 punch =
            root.InverseTransformVector(src.Transform.Forward).Normalized * OptionInterface.SkillEffects_PunchPower;
        RootLocalMoveTweener?.Kill();
        RootLocalMoveTweener = root.PunchPosition(
                punch with
                {
                    Y = 0f,
                },
                OptionInterface.SkillEffects_PunchDuration,
                OptionInterface.SkillEffects_PunchVibrato,
                OptionInterface.SkillEffects_PunchElasticity
            )
            .OnComplete(EndOFLocalMoveTweener);
    }

    public void EndOFLocalMoveTweener()
    {
        RootLocalMoveTweener = null;
        ModelRoot.LocalPosition = Vector3.Up * ModelRoot.LocalPosition.Y;
    }

    /// <summary>The map region that it stands in; -1 when the map has none.</summary>
    public int GetRegionIdx() =>
        GameState
            .SceneModel_M3.Instance()
            .GetRegionIdx(
                (int)(Transform.Position.X / GridMap.GRIDUNIT),
                (int)(Transform.Position.Z / GridMap.GRIDUNIT)
            );

    public bool IsAreaType(eAreaAttribute etype)
    {
        int region = GetRegionIdx();
        return region <= 0
            ? etype == eAreaAttribute.aaNoAttri
            : GameState.SceneModel_M3.Instance().sceneAreaConfig.Get(region)?.attributes?.Contains((int)etype) == true;
    }

    /// <summary>Shows one effect in place of another. A negative display id undoes that, and two negative ids undo all.</summary>
    public void SetChangeEffect(int sourceId, int displayId)
    {
        if (displayId >= 0)
            (mChangeEffect ??= [])[sourceId] = displayId;
        else if (sourceId >= 0)
            mChangeEffect?.Remove(sourceId);
        else
            mChangeEffect?.Clear();
    }

    public int GetChangeEffect(int effect) => mChangeEffect?.GetValueOrDefault(effect, effect) ?? effect;

    private int AnimationForNewBody(int previous)
    {
        if (EntityManager.hasInstance && EntityManager.Instance.RestoreAnimationWhenChangeBody.Contains(previous))
            return previous;
        if (DefaultAnimID >= 1)
            return DefaultAnimID;
        return IsWalking ? WalkAnimation : IdleAnimation;
    }

    private void ResetActorPose()
    {
        if (!hasActor)
            return;

        TransformUtil.Reset(actor.Transform);
        TransformUtil.Reset(ModelRoot);
    }
}
