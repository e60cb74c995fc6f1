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

    private static EntityDetector? _instance;

    public static EntityDetector? Instance => _instance;

    /// <summary>Gives the check's id, or 0 when there is no detector or the check cannot start. The check owns the callback.</summary>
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
        if (_instance.IsAlive())
            return _instance._StartCheck(updatetype, ownerhandle, interval, range, nearR, callback, checkargs);

        callback.Dispose();
        return 0;
    }

    public static void StopCheck(uint key) => _instance.OrNull()?._StopTimer(key);

    public static void PauseCheck(uint key, bool flag) => _instance.OrNull()?._PauseTimer(key, flag);

    public uint _StartCheck(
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
        int parameter = Convert.ToInt32(checkargs[1], CultureInfo.InvariantCulture);
        EntityCheckBase? check = kind switch
        {
            CampCheck => new EntityCampRangeCheck { mCampValue = parameter },
            IDCheck => new EntityIDRangeCheck { mEntityID = parameter },
            _ => null,
        };
        if (check is null)
        {
            callback.Dispose();
            return 0;
        }

        // The id is taken before the owner is looked for, so a check that cannot start still uses one up.
        uint id = ++TimerID;
        if (!EntityManager.Instance.FindEntity(ownerhandle, out Creature? owner))
        {
            callback.Dispose();
            return 0;
        }

        check.Start(id, interval, range, nearR, owner, callback, fixedStep: kind == CampCheck);
        return _StartTimer(check, (TimerUpdateStage)kind);
    }

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        QuitApplication();
        if (_instance == this)
            _instance = null;
    }
}
