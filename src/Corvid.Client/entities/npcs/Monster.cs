using ConfigData;

namespace GameLogic;

// TODO(kinds): the rest of the class; override IsSelectableByType with the type row's selectable.
/// <summary>A creature that fights.</summary>
public partial class Monster : NPCBase
{
    public monsterconfig? mMonsterConfig { get; protected set; }
    public monstertype? mMonsterTypeConfig { get; protected set; }
}
