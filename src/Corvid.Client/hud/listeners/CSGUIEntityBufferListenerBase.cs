using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace CSGUI;

/// <summary>Keeps an item for each of an entity's buffs that has an icon. Its kinds fill the items.</summary>
public abstract class CSGUIEntityBufferListenerBase : Behaviour, EntityBuffManager.IEntityBuffEventListener
{
    public GameObject? m_IteamPrefab;
    public Transform? m_GridRoot;
    public string Buff_IconPath = "icon_buff_";

    private readonly Dictionary<long, GameObject> m_BuffIteamDic = [];
    private long m_handle;
    private OnBuffClick? m_buffClick;

    public delegate void OnBuffClick(int buff_id, int buff_time, int buff_count);

    protected int ItemCount => m_BuffIteamDic.Count;

    private bool IsFollowing =>
        !EntityBuffManager.hasInstance || EntityBuffManager.Instance.IsListening(m_handle, this);

    /// <summary>
    /// Handle 0 shows nobody. The handle that is already shown changes nothing, not even the callback, unless its entity
    /// has left since: one that has come back under that handle is followed again.
    /// </summary>
    public virtual void SetTarget(long handle, OnBuffClick? click)
    {
        if (handle == m_handle && (handle == 0 || IsFollowing))
            return;

        Clear();
        OnClearBuff(false);
        (m_handle, m_buffClick) = (handle, click);
        if (handle != 0 && EntityBuffManager.hasInstance)
            EntityBuffManager.Instance.AddEntityBuffEventListener(handle, this);
    }

    /// <summary>Stops listening, and leaves the items.</summary>
    public virtual void Clear()
    {
        if (m_handle != 0 && EntityBuffManager.hasInstance)
            EntityBuffManager.Instance.RemoveEntityBuffEventListener(m_handle, this);
        (m_handle, m_buffClick) = (0, null);
    }

    public void OnInitBuff(List<otherPlayerbufferStruct>? buffs) => buffs?.ForEach(OnAddBuff);

    public void OnAddBuff(otherPlayerbufferStruct buff)
    {
        if (
            m_BuffIteamDic.ContainsKey(buff.buff_handle)
            || !m_IteamPrefab.IsAlive()
            || BufferModel.Instance().GetBuffer(buff.id) is not { icon: not 0 } config
            || !HasRoomFor(buff)
        )
            return;

        GameObject item = Instantiate(m_IteamPrefab, m_GridRoot);
        item.SetActive(true);
        (item.Transform.LocalScale, item.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        m_BuffIteamDic[buff.buff_handle] = item;
        OnItemAdded(item, buff, config);
    }

    public virtual void OnUpdateBuff(otherPlayerbufferStruct buff) { }

    public virtual void OnRemoveBuff(otherPlayerbufferStruct buff) => RemoveItem(buff.buff_handle);

    public virtual void OnClearBuff(bool entityRemoved)
    {
        foreach (long handle in m_BuffIteamDic.Keys.ToArray())
            RemoveItem(handle);
    }

    /// <summary>False leaves a buff that is to be shown without an item; the kind keeps it, if it will.</summary>
    protected virtual bool HasRoomFor(otherPlayerbufferStruct buff) => true;

    protected abstract void OnItemAdded(GameObject item, otherPlayerbufferStruct buff, buffconfig config);

    /// <summary>False when the buff has no item.</summary>
    protected virtual bool RemoveItem(long buffHandle)
    {
        if (!m_BuffIteamDic.Remove(buffHandle, out GameObject? item))
            return false;

        // It is destroyed only at the end of the frame; until then the layout would still give it a place.
        item.SetActive(false);
        Destroy(item);
        return true;
    }

    /// <summary>Gives the item of a buff that ends to one that is not shown yet; null when the first has no item.</summary>
    protected GameObject? HandOver(long fromHandle, long toHandle)
    {
        if (m_BuffIteamDic.ContainsKey(toHandle) || !m_BuffIteamDic.Remove(fromHandle, out GameObject? item))
            return null;
        m_BuffIteamDic[toHandle] = item;
        return item;
    }

    protected void ShowIcon(Transform? node, buffconfig config) =>
        node.OrNull()?.GetComponent<CSGUIImage>().OrNull()?.SetIcon(Buff_IconPath + config.icon);

    // Scripts take the call as a plain signal, and read no buff from it.
    protected void CallBack() => m_buffClick?.Invoke(0, 0, 0);

    protected override void OnDestroyed() => Clear();
}
