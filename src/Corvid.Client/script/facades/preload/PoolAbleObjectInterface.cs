using CorvidCommon;

namespace Framework;

/// <summary>Sets up the pools of plain objects when the game starts.</summary>
public sealed class PoolAbleObjectInterface : Singleton<PoolAbleObjectInterface>, IGameStateListener
{
    public void StartupApplication() => SkillRecord.Initialize();
}
