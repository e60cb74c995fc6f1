/*
 * Holds a pet's data in memory only; its fields are set directly, because the inherited Create,
 * Parse and Write all throw NotImplementedException.
 */
namespace NetWorkUnit;

/// <summary>A pet in the player's list.</summary>
public sealed class petListInfo : LocalRecord<petListInfo>
{
    public int petguid;
    public byte type;
    public byte type_2;
    public int petID;
    public string name = "";
    public int modelID;
    public ushort level;
    public int exp;
    public byte sex;
    public ushort a_quality;
    public ushort d_quality;
    public ushort hp_quality;
    public byte status;
    public short face_score;
}
