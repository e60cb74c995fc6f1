using System.Globalization;
using GameLogic;

namespace Lua;

/// <summary>
/// Tells script functions of the entities that come near a creature and go away again. It exists only where a scene or
/// a template carries it.
/// </summary>
public sealed partial class EntityDetector : TimerManagerBase
{
    private const int CampCheck = 0;
    private const int IDCheck = 1;

    public static EntityDetector? Instance { get; private set; }

    /// <summary>Gives the check's id, or 0 when it cannot start. The check owns the callback.</summary>
    /// <param name="updatetype">Has no effect: a camp check runs in the fixed step, and an id check in the frame.</param>
    /// <param name="range">Compared with the squared distance on the ground.</param>
    /// <param name="nearR">Unless 0, the reported place is where the owner would stand this far from the entity.</param>
    /// <param name="callback">Gets (1, handle, id, distance, x, y, z) or (-1, handle).</param>
    /// <param name="checkargs">0 and a mask of camps, or 1 and a configuration id.</param>
    public static uint StartCheck(
        int updatetype,
        long ownerhandle,
        float interval,
        float range,
        float nearR,
        LuaFunction callback,
        object?[] checkargs
    )
    {
        int kind = Convert.ToInt32(checkargs[0], CultureInfo.InvariantCulture);
        int wanted = Convert.ToInt32(checkargs[1], CultureInfo.InvariantCulture);
        if (
            !Instance.IsAlive()
            || kind is not (CampCheck or IDCheck)
            || !EntityManager.Instance.FindEntity(ownerhandle, out Creature? owner)
        )
        {
            callback.Dispose();
            return 0;
        }

        var check = new EntityCheck(Instance.NextTimerID(), owner, callback)
        {
            Interval = interval,
            SqrRange = range,
            NearRadius = nearR,
            Matches =
                kind == CampCheck ? entity => (entity.CampValue & wanted) != 0 : entity => entity.EntityID == wanted,
            Delta = kind == CampCheck ? static () => Time.FixedDelta : static () => Time.Delta,
        };
        EntityManager.Instance.mOnEntityRemoveEvent.AddListener(check.OnEntityRemove);
        return Instance._StartTimer(check, (TimerUpdateStage)kind);
    }

    public static void StopCheck(uint key) => Instance.OrNull()?._StopTimer(key);

    public static void PauseCheck(uint key, bool flag) => Instance.OrNull()?._PauseTimer(key, flag);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        QuitApplication();
        if (Instance == this)
            Instance = null;
    }
}
