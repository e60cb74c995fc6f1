/*
 * Holds one record of system settings and moves it through a RawFile as a fixed run of fields.
 * Read and Write both go through Exchange, which hands each field by reference to a Transfer that
 * knows the direction. One list of fields therefore serves loading and saving, and the two cannot
 * drift apart. The stream carries neither field names nor a version, so a field is known only by
 * its position and width.
 */
using ConfigData;

namespace LocalPersistences;

/// <summary>The player's system settings, which the scripts interpret. The placeholders are reserved, and kept as they are read.</summary>
public sealed class SystemSettingData() : DataObject(LocalPersistence.keySystemSettingData)
{
    /// <summary>
    /// The initial values here are the defaults of a record that was never saved; a field without
    /// one starts as false or 0. Reading a saved record overwrites them all, so a changed default
    /// reaches only records created fresh.
    /// </summary>
    public bool openMusic = true;
    public bool openSound = true;
    public bool savePowerMode;
    public bool remindLingHunShiLianChang = true;
    public bool remindBaGuaDiGong = true;
    public bool remindXianGongTanBao = true;
    public bool noDisturbing = true;
    public bool bossNotify = true;
    public bool privateChatNotify = true;
    public bool offlineTimeNotify = true;
    public bool showSysCH = true;
    public bool showWorldCH = true;
    public bool showTeamBuildCH = true;
    public bool showTeamCH = true;
    public bool showXianMengCH = true;
    public bool showPrivateChatCH = true;
    public bool showKuaFuCH = true;
    public bool wifiAutoPrivateChat = true;
    public bool wifiAutoXianMeng = true;
    public bool wifiAutoTeam = true;
    public bool wifiAutoWorld = true;
    public bool AutoPrivateChat;
    public bool AutoXianMeng;
    public bool AutoTeam;
    public bool AutoWorld;
    public bool AutoBuyMedicine = true;
    public bool PickWhiteEquip = true;
    public bool PickHighEquip = true;
    public bool PickGemStone = true;
    public bool PickBook = true;
    public bool PickMaterial = true;
    public bool PickConsume = true;
    public bool PickTreatureBox = true;
    public bool PickTreatureMap = true;
    public bool AutoSell;
    public bool AutoFeed;
    public bool AutoFeedGreedEquip = true;
    public bool AutoFeedBlueEquip = true;
    public bool AutoFeedPurpleEquip = true;
    public bool AutoResurgence = true;
    /// <summary>
    /// A byte holds 0 to 255, so a larger value must be limited before it is cast and stored here.
    /// </summary>
    public byte maxShowPeople = 20;
    public byte graphicsQuality = 1;
    public byte autoUseMedicine = 20;
    public byte placeholder1;
    public byte placeholder2;
    public byte placeholder3;
    public byte placeholder4;
    public short noDisturbingStarTime;
    /// <summary>
    /// This default stands only until a record is read, as the saved value replaces it even when
    /// that is 0.
    /// </summary>
    public short noDisturbingEndTime = 480;
    public short placeholder5;
    public short placeholder6;
    public short placeholder7;
    public short placeholder8;

    /// <summary>
    /// LocalPersistence registers this as the creator, and calls it both for a record named in the
    /// file and for a key that has no stored record yet.
    /// </summary>
    public static SystemSettingData Create() => new();

    /// <summary>
    /// Hides the base method, as static methods cannot be overridden. The name must equal the one
    /// passed to the base constructor: DBType is written to the file, and this one is registered to
    /// find the creator again. It is also the storage key, which lets GetDBData create a default
    /// record from the key alone.
    /// </summary>
    public static new string GetDataType() => LocalPersistence.keySystemSettingData;

    public override void Read(RawFile file) => Exchange(new Transfer(file, IsReading: true));

    public override void Write(RawFile file) => Exchange(new Transfer(file, IsReading: false));

    // The order of the file.
    private void Exchange(Transfer transfer)
    {
        // Inserting, removing or reordering a line shifts what follows it, so files saved earlier
        // would be read out of step. A placeholder can take on a meaning without that, as long as
        // it keeps its place and type.
        transfer.Move(ref openMusic);
        transfer.Move(ref openSound);
        transfer.Move(ref savePowerMode);
        transfer.Move(ref remindLingHunShiLianChang);
        transfer.Move(ref remindBaGuaDiGong);
        transfer.Move(ref remindXianGongTanBao);
        transfer.Move(ref noDisturbing);
        transfer.Move(ref bossNotify);
        transfer.Move(ref privateChatNotify);
        transfer.Move(ref offlineTimeNotify);
        transfer.Move(ref showSysCH);
        transfer.Move(ref showWorldCH);
        transfer.Move(ref showTeamBuildCH);
        transfer.Move(ref showTeamCH);
        transfer.Move(ref showXianMengCH);
        transfer.Move(ref showPrivateChatCH);
        transfer.Move(ref showKuaFuCH);
        transfer.Move(ref wifiAutoPrivateChat);
        transfer.Move(ref wifiAutoXianMeng);
        transfer.Move(ref wifiAutoTeam);
        transfer.Move(ref wifiAutoWorld);
        transfer.Move(ref AutoPrivateChat);
        transfer.Move(ref AutoXianMeng);
        transfer.Move(ref AutoTeam);
        transfer.Move(ref AutoWorld);
        transfer.Move(ref AutoBuyMedicine);
        transfer.Move(ref PickWhiteEquip);
        transfer.Move(ref PickHighEquip);
        transfer.Move(ref PickGemStone);
        transfer.Move(ref PickBook);
        transfer.Move(ref PickMaterial);
        transfer.Move(ref PickConsume);
        transfer.Move(ref PickTreatureBox);
        transfer.Move(ref PickTreatureMap);
        transfer.Move(ref AutoSell);
        transfer.Move(ref AutoFeed);
        transfer.Move(ref AutoFeedGreedEquip);
        transfer.Move(ref AutoFeedBlueEquip);
        transfer.Move(ref AutoFeedPurpleEquip);
        transfer.Move(ref AutoResurgence);
        // The type of the field selects the overload, so the calls from here on move bytes, and
        // from noDisturbingStarTime on shorts. Changing a field's type also changes the format of
        // the file.
        transfer.Move(ref maxShowPeople);
        transfer.Move(ref graphicsQuality);
        transfer.Move(ref autoUseMedicine);
        transfer.Move(ref placeholder1);
        transfer.Move(ref placeholder2);
        transfer.Move(ref placeholder3);
        transfer.Move(ref placeholder4);
        transfer.Move(ref noDisturbingStarTime);
        transfer.Move(ref noDisturbingEndTime);
        transfer.Move(ref placeholder5);
        transfer.Move(ref placeholder6);
        transfer.Move(ref placeholder7);
        transfer.Move(ref placeholder8);
    }

    /// <summary>
    /// Only the file and the direction are held here, and copies of the struct share the same
    /// RawFile, so its position advances across the calls.
    /// </summary>
    private readonly record struct Transfer(RawFile File, bool IsReading)
    {
        /// <summary>
        /// The reference lets a read assign the caller's field directly, while a write leaves it
        /// unchanged.
        /// </summary>
        public void Move(ref bool value)
        {
            if (IsReading)
                value = File.ReadBool();
            else
                File.WriteBool(value);
        }

        public void Move(ref byte value)
        {
            if (IsReading)
                value = File.ReadByte();
            else
                File.WriteByte(value);
        }

        public void Move(ref short value)
        {
            if (IsReading)
                value = File.ReadShort();
            else
                File.WriteShort(value);
        }
    }
}
