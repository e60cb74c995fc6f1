using CorvidCommon;

namespace UpdateSystem;

/// <summary>Posts the game's statistics, whose answers nobody needs. It lives on "#Loaders".</summary>
public sealed class WWWRequest_BISystem : SharedSingletonBehaviour<WWWRequest_BISystem>
{
    public void HttpPostRequest(string url, IReadOnlyDictionary<string, string>? postData) =>
        WWWRequest.Instance.HttpPostRequest(url, postData, null);
}
