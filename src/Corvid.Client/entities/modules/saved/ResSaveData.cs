namespace GameLogic;

/// <summary>A resource that was made on a creature's behalf.</summary>
public record struct ResSaveData(long m_Handle, CREATURE_RES_TYPE m_ResType, ResHandleDelegate? m_ClearFuc)
{
    /// <summary>Runs its release function, after which the handle is -1, or negated if the release failed.</summary>
    public void RelaseRes()
    {
        if (m_ClearFuc is not null)
            m_Handle = m_ClearFuc(m_Handle) ? -1 : -m_Handle;
    }
}
