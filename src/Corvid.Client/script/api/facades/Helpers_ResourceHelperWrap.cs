/*
 * Declares which parts of ResourceHelper scripts can reach, from single downloads and HTTP
 * requests to grouped content updates and asset bundle caching. The class has no body here, so
 * what scripts see is set by the attributes alone. Callers in scripts depend on these exact names.
 */
using Helpers;

// The three lists follow the layers of the work: transfers first, then versioned groups and packs,
// then bundles and what is loaded from them. A new name belongs with its layer.
[ScriptExport(typeof(ResourceHelper), "CS")]
[Members(
    "DownloadLarge DownloadSmall DownloadBundle DownloadFile OnDownloadCallback",
    "Unzip FileCRC",
    "HttpGetRequest HttpPostRequest HttpPostBI WWWGet CancelHttpRequest CancelAllHttpRequest",
    "GetNetworkReachability SetUseAltHTTP"
)]
[Members(
    "CheckVersionDownloadBaseLua SetCDNBaseURL DownloadCDNData DownloadFileListManifest",
    "DownloadGroup SetDownloadGroup SetDownloadGroupForFileCount StartDownloadGroup StopDownloadGroup",
    "StartFetchCache PauseFetchCache SetDownloadParam SetUpdateParam SetDownloadCRCOptions StartWWWLogGroup",
    "UpdateManager_DeleteGroup UpdateManager_ReInstall UpdateManager_DeleteAll UpdateManager_InitPackInfo",
    "UpdateManager_InitGroupList UpdateManager_CheckDownloadInGroup UpdateManager_CheckDownloadInPack",
    "UpdateManager_CheckDownloadedAll UpdateManager_GetGroupSize UpdateManager_GetPackSize",
    "UpdateManager_GetNeedDownloadGroupInPack UpdateManager_GetPackFileCount UpdateManager_GetFileSize",
    "FileWriteThread_UseThread ThreadPool_SetMaxThreads UpdateDefine_SetTimeout",
    "WWWLoader_GetDownloading WWWLoader_GetWaiting"
)]
[Members(
    "ReLoadBinaryBundle ReLoadConfigBundle ReloadRawData ReloadAllRawData",
    "AssetBundleCacheManager_SetDependencies AssetbundleProperty_MarkAssetBundleStatic",
    "AssetPoolLoader_Preload AssetPoolLoader_SetCache AssetPoolLoader_ClearCache",
    "UpdateScript_LoadGameObjectFromBundle UpdateScript_CreateWindow",
    "UpdateScript_BindUILoading UpdateScript_CloseUILoading"
)]
internal static partial class Helpers_ResourceHelperWrap;
