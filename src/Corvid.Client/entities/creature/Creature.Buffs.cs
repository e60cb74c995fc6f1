using System.Globalization;
using ConfigData;
using GameState;
using NetWorkUnit;

namespace GameLogic;

// The buff list, its visuals and its events. Visuals run only while the creature is visible.
public partial class Creature
{
    public const int BUFF_EVT_LUA_ADD = 1;
    public const int BUFF_EVT_LUA_UPDATE = 0;
    public const int BUFF_EVT_LUA_REMOVE = -1;
    public const int BUFF_EVT_LUA_CLEAR = -255;

    /// <summary>The result buffer that the buff queries for scripts share.</summary>
    private static readonly List<int> s_bufferRetForScript = [];

    /// <summary>Its buffs in order of arrival. The list belongs to its bag.</summary>
    public List<otherPlayerbufferStruct>? NetBufferInfo => EntityAttr?.buffs;

    /// <summary>While set, buffs are only recorded.</summary>
    private bool mIsStealthEffectActive;

    public bool IsStealthEffectActive
    {
        get => mIsStealthEffectActive;
        set => mIsStealthEffectActive = value;
    }

    private static EntityBuffManager? BuffListeners => EntityBuffManager.Instance;

    /// <returns>1 when it replaced a buff with the same handle, and 0 when it is new.</returns>
    public virtual int AddBuffer(otherPlayerbufferStruct buff)
    {
        if (NetBufferInfo is not { } buffs)
            return 0;
        if (IsStealthEffectActive)
        {
            buffs.Add(buff);
            return 1;
        }

        int index = buffs.FindIndex(each => each.buff_handle == buff.buff_handle);
        if (index >= 0)
        {
            buffs[index] = buff;
            OnUpdateBuff(buff);
            return 1;
        }

        buffs.Add(buff);
        UpdateBuffer();
        if (FindBuffRow(buff) is { } row)
        {
            OnAddBuff(buff);
            ChangeBodyOnUpdateBuffer(buff);
            if (IsVisible)
                StartBuffVisuals(buff.buff_handle, row, replace: true);
        }
        return 0;
    }

    /// <summary>Adds a buff that the server does not know of, for its looks, and returns its handle.</summary>
    public long AddClientBuff(int buffId)
    {
        var buff = new otherPlayerbufferStruct
        {
            buff_handle = BufferControl.GeneraterClientBufferHandle(),
            id = buffId,
        };
        AddBuffer(buff);
        return buff.buff_handle;
    }

    public virtual void RemoveBuffer(long handle)
    {
        otherPlayerbufferStruct? buff = NetBufferInfo?.Find(each => each.buff_handle == handle);
        if (buff is not null)
            NetBufferInfo?.Remove(buff);
        if (IsStealthEffectActive)
            return;
        if (buff is null)
        {
            UpdateBuffer();
            return;
        }

        DoRemoveBuffer(buff);
        UpdateBuffer();
        ChangeBodyOnRemoveBuffer(buff);
        OnRemoveBuff(buff);
    }

    /// <summary>The caller follows it with <see cref="RevisitBuffer"/>, which recomputes the conditions.</summary>
    public void RemoveOneTypeBuffer(int bufferType)
    {
        if (NetBufferInfo is not { } buffs)
            return;

        List<otherPlayerbufferStruct> removed = buffs.FindAll(buff =>
            BufferModel.Instance().GetBuffer(buff.id)?.buffType == bufferType
        );
        buffs.RemoveAll(removed.Contains);
        for (int index = removed.Count - 1; index >= 0; index--)
        {
            DoRemoveBuffer(removed[index]);
            OnRemoveBuff(removed[index]);
        }
    }

    public void RemoveAllBuffer(bool flag)
    {
        if (NetBufferInfo is not { Count: > 0 } buffs)
            return;

        otherPlayerbufferStruct[] removed = [.. buffs];
        buffs.Clear();
        foreach (otherPlayerbufferStruct buff in removed)
            DoRemoveBuffer(buff);
        UpdateBuffer();
        OnClearBuff(flag);
    }

    /// <summary>Ends a buff's visuals; false when it has no row.</summary>
    public bool DoRemoveBuffer(otherPlayerbufferStruct buff)
    {
        if (FindBuffRow(buff) is null)
            return false;

        if (IsVisible)
            mStateEffect?.EndBuff(buff.buff_handle);
        return true;
    }

    /// <summary>Starts the visuals of every buff again, the newest first.</summary>
    public void RebuildEffectState(bool replace)
    {
        if (NetBufferInfo is not { } buffs)
            return;

        for (int index = buffs.Count - 1; index >= 0; index--)
            StartBuffVisuals(buffs[index].buff_handle, BufferModel.Instance().GetBuffer(buffs[index].id), replace);
    }

    public void RevisitBuffer()
    {
        RebuildEffectState(replace: false);
        UpdateBuffer();
    }

    public void StopAllBufferEffect()
    {
        mStateEffect?.StopAllEffect();
    }

    public virtual void ChangeBodyOnUpdateBuffer(otherPlayerbufferStruct buff) { }

    public virtual void ChangeBodyOnRemoveBuffer(otherPlayerbufferStruct buff) { }

    public void OnAddBuff(otherPlayerbufferStruct buff)
    {
        BuffListeners.OrNull()?.OnAddBuff(this, buff);
        TellScript(BUFF_EVT_LUA_ADD, buff);
    }

    public void OnUpdateBuff(otherPlayerbufferStruct buff)
    {
        BuffListeners.OrNull()?.OnUpdateBuff(this, buff);
        TellScript(BUFF_EVT_LUA_UPDATE, buff);
    }

    public void OnRemoveBuff(otherPlayerbufferStruct buff)
    {
        BuffListeners.OrNull()?.OnRemoveBuff(this, buff);
        TellScript(BUFF_EVT_LUA_REMOVE, buff);
    }

    public void OnClearBuff(bool flag)
    {
        BuffListeners.OrNull()?.OnClearBuff(this, flag);
        Raise(luaTableEvents.OnBuffEvent_i, BUFF_EVT_LUA_CLEAR, flag);
    }

    /// <summary>The layer and the time of each buff with an id, in turn.</summary>
    public int[] GetAllBuffInfo(int id)
    {
        s_bufferRetForScript.Clear();
        foreach (otherPlayerbufferStruct buff in NetBufferInfo ?? [])
        {
            if (buff.id != id)
                continue;
            s_bufferRetForScript.Add(buff.layer);
            s_bufferRetForScript.Add(buff.reset_time);
        }
        return [.. s_bufferRetForScript];
    }

    /// <summary>The time of the first buff with an id, or -1. It works in the same list as <see cref="GetAllBuffInfo"/>.</summary>
    public int GetBuffInfo(int id, out int layer)
    {
        s_bufferRetForScript.Clear();
        foreach (otherPlayerbufferStruct buff in NetBufferInfo ?? [])
        {
            if (buff.id != id)
                continue;
            s_bufferRetForScript.Add(buff.reset_time);
            s_bufferRetForScript.Add(buff.layer);
            break;
        }

        if (s_bufferRetForScript is not [int time, int found])
        {
            layer = 0;
            return -1;
        }
        layer = found;
        return time;
    }

    internal void StartBuffVisuals(long handle, buffconfig? row, bool replace)
    {
        stateEffect.StartBuff(handle, row, replace);
    }

    private static buffconfig? FindBuffRow(otherPlayerbufferStruct buff)
    {
        buffconfig? row = BufferModel.Instance().GetBuffer(buff.id);
        if (row is null)
            EngineLog.Error($"无法找Buffer配置 {buff.id}");
        return row;
    }

    private void TellScript(int kind, otherPlayerbufferStruct buff)
    {
        if (!HasLuaTable || entityScriptOptions?.CheckToLua(buff) != true)
            return;

        string handle = buff.buff_handle.ToString(CultureInfo.InvariantCulture);
        if (kind == BUFF_EVT_LUA_REMOVE)
            Raise(luaTableEvents.OnBuffEvent_i, kind, handle, buff.id);
        else
            Raise(luaTableEvents.OnBuffEvent_i, kind, handle, buff.id, (int)buff.count, buff.reset_time);
    }
}
