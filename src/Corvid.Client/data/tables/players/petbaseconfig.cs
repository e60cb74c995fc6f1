/*
 * Describes one kind of pet and links it to its body through modelID, the id of a
 * charactermodelconfig row. PetID is a column apart from the inherited row id, so do not swap the
 * two in a look-up.
 */
namespace ConfigData;

/// <summary>A pet: its type, model, attributes, talents and skills.</summary>
[Table]
public partial class petbaseconfig : RawData<int>
{
    public int type;
    public int sex;
    public string name = "";
    public int PetID;
    public string comment = "";

    [Names(NameKind.Row, nameof(charactermodelconfig))]
    public int modelID;
    public int headIcon;
    public List<int>? base_attr;
    public List<List<int>>? quality_init_range;
    public List<int>? base_attr_limit;
    public List<int>? musthavetalent;
    public List<List<int>>? randtalent;
    public List<List<List<int>>>? ablity_odds;
    public List<int>? normalskilllist;
    public List<int>? skilllist;
    public int ai;
    public int attackrange;
    public List<int>? equitlist;
}
