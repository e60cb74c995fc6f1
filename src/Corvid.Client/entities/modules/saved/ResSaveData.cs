namespace GameLogic;

/// <summary>A resource that was made on a creature's behalf.</summary>
public struct ResSaveData(long handle, CREATURE_RES_TYPE resType, ResHandleDelegate? clearFuc)
{
    public long m_Handle = handle;
    public CREATURE_RES_TYPE m_ResType = resType;
    public ResHandleDelegate? m_ClearFuc = clearFuc;

    /// <summary>Runs its release function, after which the handle is -1, or negated if the release failed.</summary>
    public void RelaseRes()
    {
        if (m_ClearFuc is not null)
            m_Handle = m_ClearFuc(m_Handle) ? -1 : -m_Handle;
    }
}
