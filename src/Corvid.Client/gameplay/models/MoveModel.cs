using CorvidCommon;
using NetWorkUnit;

namespace GameState;

/// <summary>Two lists of location records, made empty. No message fills them yet, and nothing reads them.</summary>
public sealed class MoveModel : Singleton<MoveModel>
{
    public readonly List<locationStruct> MoveChanged = [];
    public readonly List<locationStruct> KickBack = [];
}
