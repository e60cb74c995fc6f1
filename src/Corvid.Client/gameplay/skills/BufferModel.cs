using ConfigData;
using CorvidCommon;

namespace GameState;

// TODO(gameplay): add the rest of the buff model.
/// <summary>Owns the buff table.</summary>
public sealed partial class BufferModel : Singleton<BufferModel>
{
    private readonly RawDataIntDictionary<buffconfig> _buffs = buffconfig.CreateRawDataIntDictionary();

    public buffconfig? GetBuffer(int id) => _buffs.Get(id, true);
}
