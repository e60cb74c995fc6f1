// The player's system settings, which scripts read from and hand back to the game facade. The reserved fields are not theirs.
[ScriptExport(typeof(LocalPersistences.SystemSettingData), "CS")]
[Members(
    "openMusic openSound savePowerMode remindLingHunShiLianChang remindBaGuaDiGong remindXianGongTanBao noDisturbing"
)]
[Members(
    "bossNotify privateChatNotify offlineTimeNotify showSysCH showWorldCH showTeamBuildCH showTeamCH showXianMengCH"
)]
[Members(
    "showPrivateChatCH showKuaFuCH wifiAutoPrivateChat wifiAutoXianMeng wifiAutoTeam wifiAutoWorld AutoPrivateChat"
)]
[Members(
    "AutoXianMeng AutoTeam AutoWorld AutoBuyMedicine PickWhiteEquip PickHighEquip PickGemStone PickBook PickMaterial"
)]
[Members(
    "PickConsume PickTreatureBox PickTreatureMap AutoSell AutoFeed AutoFeedGreedEquip AutoFeedBlueEquip AutoFeedPurpleEquip"
)]
[Members("AutoResurgence maxShowPeople graphicsQuality autoUseMedicine noDisturbingStarTime noDisturbingEndTime")]
internal static partial class LocalPersistences_SystemSettingDataWrap;
