namespace Framework;

/// <summary>Where the notices of one type show. The scripts fill the table of these.</summary>
/// <param name="Pos">The show bits. Those not named here are matched against the mask of each notice panel.</param>
public sealed record NoticeType(int Type, int Title, byte Pos)
{
    public const int SystemTitle = 1;
    public const int TipTitle = 2;

    /// <summary>The notice opens a dialog, and goes nowhere else.</summary>
    public const byte DialogBit = 0x10;

    /// <summary>The notice is also a line of the system channel.</summary>
    public const byte ChatBit = 0x20;
}
