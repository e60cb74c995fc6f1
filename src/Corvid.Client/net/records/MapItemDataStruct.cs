/*
 * Holds the identity and place of a non-player entity. NPCStructParser passes the identity to the
 * constructor, then calls Parse for the rest.
 */
namespace NetWorkUnit;

/// <summary>A non-player entity and its place. <see cref="NPCStructParser"/> reads the four leading values.</summary>
public class MapItemDataStruct(string input_name, int monID, long input_handle, int input_type)
{
    public string name = input_name;
    public int monsterID = monID;
    public long handle = input_handle;
    public int type = input_type;
    public int x;
    public int y;
    public int tx;
    public int ty;
    public int body;
    public ushort dir;

    public MapItemDataStruct()
        : this("", 0, 0, 0) { }

    /// <summary>
    /// Expects the packet to stand just past the four leading values; called earlier, it would read
    /// them as coordinates.
    /// </summary>
    public virtual void Parse(NetPacket np)
    {
        x = np.ReadInt();
        y = np.ReadInt();
        tx = np.ReadInt();
        ty = np.ReadInt();
        body = np.ReadInt();
        dir = np.ReadUShort();
    }
}
