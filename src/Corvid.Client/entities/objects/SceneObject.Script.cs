/*
 * Connects an entity to its Lua table and forwards game events to the script's callbacks.
 * SetLuaTable wraps the table and binds the enabled callbacks by slot number; the event methods
 * then go through a Raise overload, which calls the slot inside Guard.Try. Without a table, Raise
 * does nothing. OnDestroyLua raises the last event and drops the table. The enum, the name list
 * and the events column share one numbering, so they have to change together.
 */
using Framework;
using GameState.Command;
using Lua;

namespace GameLogic;

// The entity's script table. An error in one of its callbacks is logged and ends only that callback, so that a faulty
// script cannot leave a command or a pooled life half finished.
public abstract partial class SceneObject
{
    /// <summary>
    /// Indexed by luaTableEvents: slot 3 is OnAbnormalChange_i and binds "OnAbnormalChange". A name
    /// out of place would bind a callback to the wrong event.
    /// </summary>
    private static readonly string[] _luaFunctionNames =
    [
        "OnRemove",
        "OnAttrChange",
        "OnBuffEvent",
        "OnAbnormalChange",
        "OnDestroy",
        "OnCommandEnd",
        "OnCommandStop",
        "OnCommandMoveStart",
        "OnCommandMoveEnd",
        "OnCommandMoveStop",
        "OnCommandSkillEnd",
        "OnCommandSkillStop",
        "OnEntityEvent",
        "OnTeleportEvent",
        "OnSkillUseSuccess",
        "OnAIManagerEvent",
    ];

    private LuaMethodTable? _luaMethodTable;

    /// <summary>The slots of the callbacks, which the <c>events</c> column of the script options follows.</summary>
    public enum luaTableEvents
    {
        OnRemove_i,
        OnAttrChange_i,
        OnBuffEvent_i,
        OnAbnormalChange_i,
        OnDestroy_i,
        OnCommandEnd_i,
        OnCommandStop_i,
        OnCommandMoveStart_i,
        OnCommandMoveEnd_i,
        OnCommandMoveStop_i,
        OnCommandSkillEnd_i,
        OnCommandSkillStop_i,
        OnEntityEvent_i,
        OnTeleportEvent_i,
        OnSkillUseSuccess_i,
        OnAIManagerEvent_i,
        /// <summary>
        /// Equals the number of slots, 16, and sizes the method table, so a new event goes before
        /// it. Inserting one in the middle shifts the meaning of every later entry in the events
        /// column.
        /// </summary>
        LuaEventMax,
    }

    /// <summary>
    /// True even when the options enable no callback; the attribute handlers need only the table,
    /// not a bound method.
    /// </summary>
    protected bool HasLuaTable => _luaMethodTable is not null;

    /// <summary>Takes over the caller's hold on the table, and binds the callbacks that its type's options enable.</summary>
    public void SetLuaTable(LuaTable table)
    {
        // A table that is still bound is released first, since the field holds the only reference
        // that OnDestroyLua would dispose.
        _luaMethodTable?.Dispose();
        _luaMethodTable = new LuaMethodTable(table, (int)luaTableEvents.LuaEventMax);
        // Looked up by EntityType, which SetEntityAttr fills in, so the attributes have to be set
        // before the table. The options are kept because HasAttrChangeLuaEvent reads them too.
        entityScriptOptions = CommonConfigModel.GetEntityscriptoptions((int)EntityType);
        if (entityScriptOptions?.events is not { } events)
            return;

        // The column may be shorter or longer than the name list: 5 entries reach only slots 0 to
        // 4, and entries past the sixteenth are ignored.
        for (int slot = 0; slot < Math.Min(events.Count, _luaFunctionNames.Length); slot++)
        {
            if (events[slot])
                _luaMethodTable.SetMethod(slot, _luaFunctionNames[slot]);
        }
    }

    public LuaTable? GetLuaTable() => _luaMethodTable?.GetLuaTable();

    /// <summary>
    /// The entity still owns the result and disposes it on rebinding or in OnDestroyLua, so callers
    /// should not hold on to it.
    /// </summary>
    public LuaMethodTable? GetLuaMethodTable() => _luaMethodTable;

    public void OnDestroyLua()
    {
        // Raised while the table is still bound. Afterwards the field is null, so later events, or
        // a second call, do nothing.
        Raise(luaTableEvents.OnDestroy_i);
        _luaMethodTable?.Dispose();
        _luaMethodTable = null;
    }

    public void OnCommandStop(eCommandType type) => Raise(luaTableEvents.OnCommandStop_i, (int)type);

    public void OnCommandEnd(eCommandType type) => Raise(luaTableEvents.OnCommandEnd_i, (int)type);

    /// <summary>
    /// The script gets the command type as a number, then the position at the time of the call,
    /// then the target.
    /// </summary>
    public virtual void OnMoveCommandStart(eCommandType type, Vector3 target) =>
        Raise(luaTableEvents.OnCommandMoveStart_i, (int)type, Transform.Position, target);

    public virtual void OnMoveCommandEnd(eCommandType type) =>
        Raise(luaTableEvents.OnCommandMoveEnd_i, (int)type, Transform.Position);

    /// <param name="nextType"><see cref="eCommandType.eInvalid"/> when no command follows.</param>
    public virtual void OnMoveCommandStop(eCommandType type, eCommandType nextType) =>
        Raise(luaTableEvents.OnCommandMoveStop_i, (int)type, (int)nextType, Transform.Position);

    public void OnSkillCommandStop(eCommandType type, int SkillID) =>
        Raise(luaTableEvents.OnCommandSkillStop_i, (int)type, SkillID);

    public void OnSkillCommandEnd(eCommandType type, int SkillID) =>
        Raise(luaTableEvents.OnCommandSkillEnd_i, (int)type, SkillID);

    public void OnSkillUseSuccess(int skillId) => Raise(luaTableEvents.OnSkillUseSuccess_i, skillId);

    public void OnAbnormalEvent(int index, bool flag) => Raise(luaTableEvents.OnAbnormalChange_i, index, flag);

    public void OnAIManagerEvent(bool flag) => Raise(luaTableEvents.OnAIManagerEvent_i, flag);

    /// <summary>
    /// All entity events share one slot, and the script tells them apart by the id in the first
    /// argument.
    /// </summary>
    public void OnEntityEvent(eEntityEvent id) => Raise(luaTableEvents.OnEntityEvent_i, (int)id);

    public void OnEntityEvent<T>(eEntityEvent id, T value) => Raise(luaTableEvents.OnEntityEvent_i, (int)id, value);

    public void OnEntityEvent<T>(eEntityEvent id, T first, T second) =>
        Raise(luaTableEvents.OnEntityEvent_i, (int)id, first, second);

    // Every entity's script fails from the same place in the program, so each failure is told apart by its message.
    private const string EntityScript = "an entity's script event";

    /// <summary>
    /// The table and slot travel in a tuple to a static lambda, which captures nothing, so raising
    /// an event needs no closure. The overloads below do the same with their arguments.
    /// </summary>
    private protected void Raise(luaTableEvents slot) =>
        Guard.Try(EntityScript, (Table: _luaMethodTable, At: (int)slot), static x => x.Table?.Call(x.At));

    private protected void Raise<T0>(luaTableEvents slot, T0 a) =>
        Guard.Try(EntityScript, (Table: _luaMethodTable, slot, a), static x => x.Table?.Call((int)x.slot, x.a));

    private protected void Raise<T0, T1>(luaTableEvents slot, T0 a, T1 b) =>
        Guard.Try(EntityScript, (Table: _luaMethodTable, slot, a, b), static x => x.Table?.Call((int)x.slot, x.a, x.b));

    private protected void Raise<T0, T1, T2>(luaTableEvents slot, T0 a, T1 b, T2 c) =>
        Guard.Try(EntityScript, (Table: _luaMethodTable, slot, a, b, c), static x =>
            x.Table?.Call((int)x.slot, x.a, x.b, x.c)
        );

    /// <summary>
    /// There is no overload for four values; an event that carries four needs one of its own.
    /// </summary>
    private protected void Raise<T0, T1, T2, T3, T4>(luaTableEvents slot, T0 a, T1 b, T2 c, T3 d, T4 e) =>
        Guard.Try(EntityScript, (Table: _luaMethodTable, slot, a, b, c, d, e), static x =>
            x.Table?.Call((int)x.slot, x.a, x.b, x.c, x.d, x.e)
        );
}
