using Common;
using CorvidCommon;

namespace ConfigJson;

/// <summary>The JSON store in the writable folder, where the story player keeps the last story of each role.</summary>
public sealed class UserDefault : JsonConfig
{
    public const string KEY = "userDefault";
    public const string FILE = "userDefault.json";
    public const string SELECT_ROLE_INDEX = "SELECT_ROLE_INDEX";
    public const string LAST_STORY_ID = "LAST_STORY_ID";
    public const string LAST_TianFu_INDEX1 = "LAST_TianFu_INDEX1";
    public const string LAST_TianFu_INDEX2 = "LAST_TianFu_INDEX2";
    public const string LAST_TianFu_INDEX3 = "LAST_TianFu_INDEX3";

    public UserDefault()
    {
        string path = GamePath.WritablePath + FILE;
        _ = File.Exists(path) ? Read(path) : Create(path);
    }

    public static UserDefault Instance => Singleton<UserDefault>.Instance();

    public void Flush() => Write();
}
