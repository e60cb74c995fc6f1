using NetWorkUnit;
using PoolSystem;

namespace GameLogic;

// A change goes first to the scripts, if they asked for it, and then to the kind. An entity with no script table ignores
// every change: binding a table is how the scripts choose which entities react.
public abstract partial class SceneObject
{
    /// <summary>Its bag, which it frees at the end of its life.</summary>
    protected entity_attr? mEntityAttr;

    /// <summary>Attribute ids whose changes the scripts see first, besides those that its type's options list.</summary>
    public HashSet<int>? m_AttrShouldSendToLua;

    /// <inheritdoc cref="mEntityAttr"/>
    public entity_attr? EntityAttr
    {
        get => mEntityAttr;
        protected set => mEntityAttr = value;
    }

    public virtual void SetEntityAttr(entity_attr attr)
    {
        StopListening();
        EntityAttr = attr;
        attr.OnIntChangeEvent.AddListener(OnIntChange);
        attr.OnUIntChangeEvent.AddListener(OnUIntChange);
        attr.OnLongChangeEvent.AddListener(OnLongChange);
        attr.OnUlongChangeEvent.AddListener(OnUlongChange);
        EntityType = (ConfigData.eEntityType)attr.type;
        EntityID = attr.id;
    }

    public bool HasAttrChangeLuaEvent(int key) =>
        entityScriptOptions?.HasAttrChangeLuaEvent(key) == true || m_AttrShouldSendToLua?.Contains(key) == true;

    public void InitAttrShouldSendToLua(int[] keys) => m_AttrShouldSendToLua = [.. keys];

    public void SetAttrShouldSendToLua(int key) => (m_AttrShouldSendToLua ??= []).Add(key);

    public virtual void OnIntChange(int key, int newvalue, int oldvalue)
    {
        if (HasLuaTable && !OfferToScript(key, newvalue, oldvalue))
            IntAttrChangeHandler(key, oldvalue);
    }

    public virtual void OnUIntChange(int key, uint newvalue, uint oldvalue)
    {
        if (HasLuaTable && !OfferToScript(key, newvalue, oldvalue))
            UIntAttrChangeHandler(key, oldvalue);
    }

    public virtual void OnLongChange(int key, long newvalue, long oldvalue) => OfferToScript(key, newvalue, oldvalue);

    public virtual void OnUlongChange(int key, ulong newvalue, ulong oldvalue)
    {
        if (!HasLuaTable)
            return;

        OfferToScript(key, newvalue, oldvalue);
        if (key == creature_def.P_HP)
            OnHPChange(newvalue, oldvalue);
        else if (key == creature_def.P_MAXHP && EntityAttr is creature_attr attr)
            OnHPChange(attr.hp, attr.hp);
    }

    /// <summary>The kind's reaction to a change; true when it knows the key.</summary>
    public virtual bool IntAttrChangeHandler(int key, int oldvalue)
    {
        if (EntityAttr is null)
            return false;

        if (key == creature_def.P_MODELID)
            ChangeBody(EntityAttr.GetInt(actor_def.P_MODELID));
        else if (key == creature_def.P_STATE)
            OnStateChange((uint)EntityAttr.GetInt(actor_def.P_STATE), (uint)oldvalue);
        else
            return false;
        return true;
    }

    /// <inheritdoc cref="IntAttrChangeHandler"/>
    public virtual bool UIntAttrChangeHandler(int key, uint oldvalue)
    {
        if (EntityAttr is null || key != creature_def.P_SPEED)
            return false;

        OnMoveSpeedChange((int)EntityAttr.GetUInt(actor_def.P_SPEED), (int)oldvalue);
        return true;
    }

    public virtual void OnStateChange(uint new_value, uint old_value) { }

    /// <summary>The speeds are in centimetres a second.</summary>
    public virtual void OnMoveSpeedChange(int new_value, int old_value) { }

    /// <summary>True when the script has dealt with the change.</summary>
    private bool OfferToScript<T>(int key, T newvalue, T oldvalue)
    {
        const int slot = (int)luaTableEvents.OnAttrChange_i;
        if (_luaMethodTable is not { } table || !table.Callable(slot) || !HasAttrChangeLuaEvent(key))
            return false;

        try
        {
            return table.CallIntRet(slot, key, newvalue, oldvalue) != 0;
        }
        catch (LuaException error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    private void StopListening()
    {
        if (EntityAttr is null)
            return;

        EntityAttr.OnIntChangeEvent.RemoveListener(OnIntChange);
        EntityAttr.OnUIntChangeEvent.RemoveListener(OnUIntChange);
        EntityAttr.OnLongChangeEvent.RemoveListener(OnLongChange);
        EntityAttr.OnUlongChangeEvent.RemoveListener(OnUlongChange);
    }

    private void FreeEntityAttr()
    {
        StopListening();
        if (EntityAttr is not null && ContainerObjectPoolManager.hasInstance)
            ContainerObjectPoolManager.Instance.Free(EntityAttr);
        EntityAttr = null;
    }
}
