namespace NetWorkUnit;

/// <summary>A team of up to three pets.</summary>
public sealed class petteamstruct : LocalRecord<petteamstruct>
{
    public byte teamid;
    public byte teamtype;
    public byte curteamflag;
    public byte petcount;
    public int petguid1;
    public int petguid2;
    public int petguid3;
}
