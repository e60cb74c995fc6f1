[ScriptExport(typeof(AppDataModel), "CS")]
[Members("SetString SetOpenAppCount GetOpenAppCount SetAPILevel GetAPILevel GetResourceVersion SetResourceVersion")]
[Members("GetVersionJsonByKey SetVersionJsonByKey CreateVersionJson AppConfig_GetInt AppConfig_GetString")]
[Members(
    "AppConfig_GetBool AppConfig_GetFloat AppConfig_GetOrigin GetAppResourceVersion GetDataFromeBundle GetGroupVersion SetGroupVersion"
)]
[Members("APP_OPEN_COUNT_KEY API_LEVEL API_LEVEL_NUM isRidChatLaHei")]
internal static partial class AppDataModelWrap;
