using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the monster tables.</summary>
public sealed class MonsterModel : Singleton<MonsterModel>
{
    private readonly RawDataIntDictionary<monsterconfig> _monsterconfig = monsterconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<monstertype> _monstertype = monstertype.CreateRawDataIntDictionary();

    /// <summary>The row of a monster, or else that of <paramref name="defaultvalue"/> unless it is negative.</summary>
    public monsterconfig? GetMonster(int id, int defaultvalue = -1) =>
        _monsterconfig.Get(id) ?? (defaultvalue >= 0 ? _monsterconfig.Get(defaultvalue) : null);

    public monstertype? GetMonsterTypeConfig(int id) => _monstertype.Get(id);

    public void InitConfig()
    {
        _monsterconfig.Get(0);
        _monstertype.Get(0);
    }
}
