using CorvidCommon;

namespace CSGUI;

/// <summary>The parent of all show cases. It gives each a cell in a row, so that their cameras do not see each other.</summary>
public sealed class CSGUI3DShowCaseManager : SharedSingletonBehaviour<CSGUI3DShowCaseManager>
{
    public int m_chunkSize = 200;
    public Vector3 m_chunkPos = new(-200f, -200f, -200f);

    private readonly HashSet<int> _usedChunks = [];

    /// <summary>Takes the first free cell.</summary>
    public int GetChunk(out Vector3 position)
    {
        int index = 0;
        while (!_usedChunks.Add(index))
            index++;
        position = m_chunkPos with { X = -index * m_chunkSize };
        return index;
    }

    public void ClearChunk(int index) => _usedChunks.Remove(index);
}
