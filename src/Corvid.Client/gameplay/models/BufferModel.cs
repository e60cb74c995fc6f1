using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the buff tables.</summary>
public sealed class BufferModel : Singleton<BufferModel>
{
    public readonly RawDataIntDictionary<buffconfig> bufferConfig = buffconfig.CreateRawDataIntDictionary();

    private readonly RawDataIntDictionary<buff_effect_lua_should_care> _scriptedEffects =
        buff_effect_lua_should_care.CreateRawDataIntDictionary();

    public buffconfig? GetBuffer(int id) => bufferConfig.Get(id, true);

    public string? GetBufferIcon(int id) => GetBuffer(id) is { } buff ? $"skill_buffer_{buff.icon}" : null;

    public bool IsBufferHaveIcon(int bufferId)
    {
        if (GetBuffer(bufferId) is { } buff)
            return buff.icon != 0;
        EngineLog.Error($"配置文件找不到bufferId为:{bufferId}的配置");
        return false;
    }

    public bool IsBufferEffectGoesToLua(int effecttype) => _scriptedEffects.Get(effecttype) is not null;
}
