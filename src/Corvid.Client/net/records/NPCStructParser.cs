using ConfigData;

namespace NetWorkUnit;

/// <summary>Reads the description of a non-player entity, whose kind decides how much of it there is.</summary>
public static class NPCStructParser
{
    public static MapItemDataStruct Parse(NetPacket np)
    {
        (string name, int monsterId, long handle, int kind) = (
            np.ReadString(),
            np.ReadInt(),
            np.ReadInt64(),
            np.ReadInt()
        );
        MapItemDataStruct record = EntityDefines.HasEntityData(kind)
            ? new NPCDataStruct(name, monsterId, handle, kind)
            : new MapItemDataStruct(name, monsterId, handle, kind);
        record.Parse(np);
        return record;
    }
}
