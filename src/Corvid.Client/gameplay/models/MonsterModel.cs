using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the monster tables.</summary>
public sealed class MonsterModel : Singleton<MonsterModel>
{
    private readonly RawDataIntDictionary<monsterconfig> _monsters = monsterconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<monstertype> _types = monstertype.CreateRawDataIntDictionary();

    /// <summary>The row of a monster, or else that of <paramref name="defaultvalue"/> unless it is negative.</summary>
    public monsterconfig? GetMonster(int id, int defaultvalue = -1) =>
        _monsters.Get(id) ?? (defaultvalue >= 0 ? _monsters.Get(defaultvalue) : null);

    public monstertype? GetMonsterTypeConfig(int id) => _types.Get(id);

    public void InitConfig()
    {
        _monsters.Get(0);
        _types.Get(0);
    }
}
