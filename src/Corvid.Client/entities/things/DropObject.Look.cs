/*
 * Gives a drop its visible form from its outfit row and attributes, and takes that form away
 * again. DOInitVisible needs mConfig to be set; it starts the body effect at once and the quality
 * effect and name through two short routines. There are two ways out: CommandDead detaches the
 * effects so that they die away, while despawning or destruction ends them immediately. Both first
 * stop the routines, which run on the entity manager and so would not end with the drop.
 */
using System.Collections;
using System.Globalization;
using ConfigData;
using Framework;

namespace GameLogic;

// The effects that stand for it, its name, and its flight to the looter.
public sealed partial class DropObject
{
    private static readonly Wait DetailDelay = Wait.Seconds(0.1f);

    private readonly BodyEffect mSOBody = new();
    private readonly BodyEffect mQualityBody = new();
    private Routine? _DelayQualityCoroutine;
    private Routine? _DelayShowNameCoroutine;

    /// <param name="IsDelayed">True for a drop whose group will place it.</param>
    public void DOInitVisible(bool IsDelayed)
    {
        if (mConfig is null || EntityAttr is not { } attr)
            return;

        bool looksLikeMoney = IsMoney || mConfig.id < 0;
        if (BodyEffectOf(mConfig, looksLikeMoney, attr.drop_count) is int body)
            mSOBody.PlayOn(this, body);
        // They run on the entity manager, as a drop does no work in a frame.
        if (!looksLikeMoney && CommonConfigModel.GetItemLookup(attr.id) is { } item)
        {
            // The item's colour is the index into quality_effect. A colour outside the list yields
            // no positive id, so no routine starts.
            if (mConfig.quality_effect?.ElementAtOrDefault(item.color) is > 0 and int quality)
                _DelayQualityCoroutine = EntityManager.Instance.StartRoutine(DelayQuality(quality));
            if (item.color >= OptionInterface.DropObject_ShowNameAboveQuality)
                _DelayShowNameCoroutine = EntityManager.Instance.StartRoutine(DelayShowName(item));
        }

        if (mCharacterController.IsAlive())
        {
            // Needs at least five numbers: the centre's x, y and z, then radius and height;
            // further ones are ignored. A null or shorter list ends the method here, before
            // Relocate.
            if (mConfig.Bounds is not [float x, float y, float z, float radius, float height, ..])
            {
                EngineLog.Error($"unable to find dropobject Bounds config {mConfig.id}");
                return;
            }
            (mCharacterController.Center, mCharacterController.Radius, mCharacterController.Height) = (
                new Vector3(x, y, z),
                radius,
                height
            );
        }
        if (!IsDelayed)
            Relocate();
    }

    /// <summary>
    /// With a drop_count of 50, the name Gold becomes Goldx50. A null name is passed on as null,
    /// without a count.
    /// </summary>
    public override void SetHUDName(string? name, bool fadeout) =>
        base.SetHUDName(IsMoney && name is not null ? $"{name}x{EntityAttr?.drop_count}" : name, fadeout);

    /// <summary>Flies to the looter, and leaves its body to die away.</summary>
    public void Project(Creature player, IReadOnlyList<int> EffectMovement)
    {
        if (mConfig is null)
            return;
        ClientDropObject.ProjectTracer(player.ThisWeakPtr, Transform, EffectMovement, mConfig);
        CommandDead(kick: false, vanish: false, killer: 0);
    }

    public override bool CommandDead(bool kick, bool vanish, long killer)
    {
        // Must precede LetGo, or a pending routine could still play a quality effect on the dead
        // drop.
        StopDelays();
        Transform? root = entityWorld?.entityRoot;
        mSOBody.LetGo(root);
        mQualityBody.LetGo(root);
        return true;
    }

    public override void OnRecycle()
    {
        StopDelays();
        base.OnRecycle();
    }

    public override void DespawnSelf(float delay)
    {
        // The effects go at once, even when the deletion itself is delayed.
        DestroyLook();
        if (delay > 0f)
            DeleteSelf(delay);
        else
            DeleteSelf();
    }

    public override void DespawnSelfImmediate() => DespawnSelf(0f);

    /// <summary>A large pile of money has an effect of its own.</summary>
    internal static int? BodyEffectOf(dropobject_outfit_config outfit, bool isMoney, int count) =>
        outfit.effectID switch
        {
            [_, int large, ..] when isMoney && count >= outfit.count => large,
            [int plain, ..] => plain,
            _ => null,
        };

    protected override void OnDestroyed()
    {
        DestroyLook();
        mConfig = null;
        base.OnDestroyed();
    }

    private void StopDelays()
    {
        _DelayQualityCoroutine?.Stop();
        _DelayShowNameCoroutine?.Stop();
        (_DelayQualityCoroutine, _DelayShowNameCoroutine) = (null, null);
    }

    private void DestroyLook()
    {
        StopDelays();
        mSOBody.Destroy();
        mQualityBody.Destroy();
    }

    private IEnumerator DelayQuality(int effect)
    {
        yield return DetailDelay;
        mQualityBody.PlayOn(this, effect);
        _DelayQualityCoroutine = null;
    }

    private IEnumerator DelayShowName(itemlookup item)
    {
        yield return DetailDelay;
        string code = ColorSettings.Instance().GetColorCode(item.color.ToString(CultureInfo.InvariantCulture));
        SetHUDName($"<color={code}>{item.name}</color>", fadeout: false);
        _DelayShowNameCoroutine = null;
    }
}
