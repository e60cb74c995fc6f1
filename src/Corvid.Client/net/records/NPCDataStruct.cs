/*
 * Adds a creature's data to the identity and place kept by MapItemDataStruct. NPCStructParser
 * creates this type when EntityDefines.HasEntityData accepts the kind, and its call to the virtual
 * Parse then lands here. Parse reads the base part, the fixed fields and two counted lists, in
 * that order.
 */
namespace NetWorkUnit;

/// <summary>A non-player entity that has a creature's data.</summary>
public sealed class NPCDataStruct(string input_name, int monID, long input_handle, int input_type)
    : MapItemDataStruct(input_name, monID, input_handle, input_type)
{
    public byte level;
    public ulong hp;
    public uint modelinfo;
    public ulong maxHP;
    public uint maxMP;
    public ushort moveSpeed;
    public ushort attackSpeed;
    public uint state;
    public uint standPoint;
    public int nameColor;
    public byte monTitle;
    public int npcFunc;
    public int petTitle;
    public ushort spell_skill_id;
    public byte spell_skill_lv;
    public int spell_skill_time;
    public int reserve1;
    public int bzValue;
    public int reserve3;
    public long ownerHandle;
    public List<int> buffers = [];
    public List<effectStruct> effects = [];

    public override void Parse(NetPacket np)
    {
        // The base fields come first on the wire, so this call has to precede the other reads.
        base.Parse(np);
        level = np.ReadByte();
        hp = np.ReadUInt64();
        modelinfo = np.ReadUInt();
        maxHP = np.ReadUInt64();
        maxMP = np.ReadUInt();
        moveSpeed = np.ReadUShort();
        attackSpeed = np.ReadUShort();
        state = np.ReadUInt();
        standPoint = np.ReadUInt();
        nameColor = np.ReadInt();
        monTitle = np.ReadByte();
        npcFunc = np.ReadInt();
        petTitle = np.ReadInt();
        spell_skill_id = np.ReadUShort();
        spell_skill_lv = np.ReadByte();
        spell_skill_time = np.ReadInt();
        reserve1 = np.ReadInt();
        bzValue = np.ReadInt();
        reserve3 = np.ReadInt();
        ownerHandle = np.ReadInt64();
        // The argument is evaluated first, so the length byte is consumed before the items; a list
        // holds at most 255.
        buffers = np.ReadList(np.ReadByte(), static packet => packet.ReadInt());
        effects = np.ReadList(np.ReadByte(), effectStruct.Create);
    }
}
