namespace Vantrel_AISource;

/// <summary>A binary min-heap of indices into a list of keys that its owner may lower.</summary>
public sealed class IndexedPriorityQLow(IReadOnlyList<double> keys, int MaxSize)
{
    // Slots count from 1, so the children of slot n are 2n and 2n + 1.
    private readonly int[] m_Heap = new int[MaxSize + 1];
    private readonly int[] m_invHeap = new int[MaxSize + 1];
    private int m_iSize;

    public bool empty() => m_iSize == 0;

    public void insert(int idx)
    {
        m_Heap[++m_iSize] = idx;
        m_invHeap[idx] = m_iSize;
        MoveUp(m_iSize);
    }

    public int Pop()
    {
        Swap(1, m_iSize--);
        for (int slot = 1, child = 2; child <= m_iSize; slot = child, child *= 2)
        {
            if (child < m_iSize && Key(child) > Key(child + 1))
                child++;
            if (Key(slot) <= Key(child))
                break;
            Swap(slot, child);
        }
        return m_Heap[m_iSize + 1];
    }

    /// <summary>To be called after the index's key has been lowered.</summary>
    public void ChangePriority(int idx) => MoveUp(m_invHeap[idx]);

    private double Key(int slot) => keys[m_Heap[slot]];

    private void MoveUp(int slot)
    {
        for (; slot > 1 && Key(slot / 2) > Key(slot); slot /= 2)
            Swap(slot / 2, slot);
    }

    private void Swap(int a, int b)
    {
        (m_Heap[a], m_Heap[b]) = (m_Heap[b], m_Heap[a]);
        (m_invHeap[m_Heap[a]], m_invHeap[m_Heap[b]]) = (a, b);
    }
}
