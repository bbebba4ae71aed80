namespace Utils;

/// <summary>Hands out the smallest number, from 0, that is not in use.</summary>
public sealed class RuntimeUniqueID
{
    private readonly List<int> m_UsedIDs = [];

    public int GetFreeUID()
    {
        // The list is sorted, so the first entry that differs from its index marks the first gap.
        var id = 0;
        while (id < m_UsedIDs.Count && m_UsedIDs[id] == id)
            id++;

        m_UsedIDs.Insert(id, id);
        return id;
    }

    public void ReturnUID(int id) => m_UsedIDs.Remove(id);

    public void Reset() => m_UsedIDs.Clear();

    public int[] GetAllIDs() => [.. m_UsedIDs];
}
