namespace Vantrel_AISource;

/// <summary>A binary min-heap of indices into a list of keys that its owner may lower.</summary>
public sealed class IndexedPriorityQLow
{
    // Read through, not copied: the search lowers a key and then asks for the index to be moved up.
    private readonly IReadOnlyList<double> m_vecKeys;

    // Slots count from 1, so the children of slot n are 2n and 2n + 1.
    private readonly List<int> m_Heap;
    private readonly List<int> m_invHeap;
    private int m_iSize;
    private readonly int m_iMaxSize;

    public IndexedPriorityQLow(IReadOnlyList<double> keys, int MaxSize)
    {
        m_vecKeys = keys;
        m_iMaxSize = MaxSize;
        m_Heap = [.. new int[MaxSize + 1]];
        m_invHeap = [.. new int[MaxSize + 1]];
    }

    public bool empty() => m_iSize == 0;

    public void insert(int idx)
    {
        m_Heap[++m_iSize] = idx;
        m_invHeap[idx] = m_iSize;
        MoveUp(m_iSize);
    }

    public int Pop()
    {
        Swap(1, m_iSize);
        MoveDown(1, m_iSize - 1);
        return m_Heap[m_iSize--];
    }

    /// <summary>To be called after the index's key has been lowered.</summary>
    public void ChangePriority(int idx) => MoveUp(m_invHeap[idx]);

    private double Key(int slot) => m_vecKeys[m_Heap[slot]];

    private void MoveUp(int slot)
    {
        for (; slot > 1 && Key(slot / 2) > Key(slot); slot /= 2)
            Swap(slot / 2, slot);
    }

    // Ties go to the left child.
    private void MoveDown(int slot, int size)
    {
        while (2 * slot <= size)
        {
            int child = 2 * slot;
            if (child < size && Key(child) > Key(child + 1))
                child++;
            if (Key(slot) <= Key(child))
                return;
            Swap(slot, child);
            slot = child;
        }
    }

    private void Swap(int a, int b)
    {
        (m_Heap[a], m_Heap[b]) = (m_Heap[b], m_Heap[a]);
        (m_invHeap[m_Heap[a]], m_invHeap[m_Heap[b]]) = (a, b);
    }
}
