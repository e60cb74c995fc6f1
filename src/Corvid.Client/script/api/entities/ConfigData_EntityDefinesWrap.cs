using ConfigData;

[ScriptExport(typeof(EntityDefines), "CS")]
[Members("IsSameGuild IsSameServer IsSameStandPoint IsGrayName IsRedName GetTileDistance")]
[Members("IsNotAttackable IsNotCollidable IsEnemyNotCollidable")]
[Members("CampPlayerFriendlyValue CampPlayerFoeValue CampNeutralValue CampHostileValue")]
internal static partial class ConfigData_EntityDefinesWrap;
