using CorvidCommon;
using NetWorkUnit;

namespace GameLogic;

// However many entities a server announces, the registry holds a bounded number, and so does the memory behind them.
public sealed partial class EntityManager
{
    /// <summary>
    /// The most entities that the registry holds. Well above what any map shows: the cull rules show a few hundred of
    /// them, and those they hide are kept without bodies or plates.
    /// </summary>
    public const int MaxEntities = 2000;

    /// <summary>True, with one log line a second, for a new entity that would take the registry past its limit.</summary>
    public bool RefusesEntity(entity_attr attr)
    {
        if (m_Entities.Count < MaxEntities || m_Entities.ContainsKey(attr.handle))
            return false;
        RepeatedLog.Warning(
            "too many entities",
            $"too many entities: {MaxEntities} are known already, so entity {attr.handle} of type {attr.type} is refused"
        );
        return true;
    }
}
