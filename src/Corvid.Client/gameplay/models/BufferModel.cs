/*
 * Looks up buff rows by id and answers what callers ask of them: the icon's name, whether there is
 * an icon, and whether scripts want an effect type.
 */
using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the buff tables.</summary>
public sealed class BufferModel : Singleton<BufferModel>
{
    public readonly RawDataIntDictionary<buffconfig> bufferConfig = buffconfig.CreateRawDataIntDictionary();

    /// <summary>A row for each effect type that the scripts want to hear of.</summary>
    public readonly RawDataIntDictionary<buff_effect_lua_should_care> buff_effect_lua_should_careConfig =
        buff_effect_lua_should_care.CreateRawDataIntDictionary();

    public readonly Dictionary<int, buffconfig> subbufferlayerCache = [];

    public buffconfig? GetBuffer(int id) => bufferConfig.Get(id, true);

    /// <summary>
    /// Null only when the buff has no row; an icon of 0 still gives "skill_buffer_0", so ask
    /// IsBufferHaveIcon first.
    /// </summary>
    public string? GetBufferIcon(int id) => GetBuffer(id) is { } buff ? $"skill_buffer_{buff.icon}" : null;

    public bool IsBufferHaveIcon(int bufferId)
    {
        // A missing row is logged as an error and counts as having no icon.
        if (GetBuffer(bufferId) is { } buff)
            return buff.icon != 0;
        EngineLog.Error($"配置文件找不到bufferId为:{bufferId}的配置");
        return false;
    }

    public bool IsBufferEffectGoesToLua(int effecttype) =>
        buff_effect_lua_should_careConfig.Get(effecttype) is not null;
}
