using CorvidCommon;
using NetWorkUnit;

namespace GameState;

/// <summary>Two lists of location records for corrected and knocked-back moves. The movement control handles both messages itself, so the lists stay empty.</summary>
public sealed class MoveModel : Singleton<MoveModel>
{
    public readonly List<locationStruct> MoveChanged = [];
    public readonly List<locationStruct> KickBack = [];
}
