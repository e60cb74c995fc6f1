using CorvidCommon;

namespace CSGUI;

/// <summary>The parent of all show cases. It gives each a cell in a row, so that their cameras do not see each other.</summary>
public sealed class CSGUI3DShowCaseManager : SharedSingletonBehaviour<CSGUI3DShowCaseManager>
{
    public int m_chunkSize = 200;
    public Vector3 m_chunkPos = new(-200f, -200f, -200f);

    /// <summary>Cell i is taken while entry i is true. The list only grows.</summary>
    public List<bool> m_usedChucks = [];

    /// <summary>Takes the first free cell.</summary>
    public int GetChunk(out Vector3 position)
    {
        int index = m_usedChucks.IndexOf(false);
        if (index < 0)
        {
            index = m_usedChucks.Count;
            m_usedChucks.Add(true);
        }
        else
            m_usedChucks[index] = true;
        position = m_chunkPos with { X = -(index * m_chunkSize) };
        return index;
    }

    public void ClearChunk(int index)
    {
        if (index >= 0 && index < m_usedChucks.Count)
            m_usedChucks[index] = false;
    }
}
