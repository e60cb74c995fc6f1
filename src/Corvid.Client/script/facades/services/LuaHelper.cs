/*
 * Gives scripts static calls for bit arithmetic, text and number formatting, hashing, logging,
 * server time and object placement. It holds no changeable state and needs no order of calls. The
 * clock and date-style calls pass straight to GameUtilityControl and TimeHelper, while the bit and
 * text helpers compute their results here. The placement setters reduce a GameObject to its
 * Transform or a component to its RectTransform, then write one property if something was found.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CorvidEngine.UI;
using GameState;

namespace Lua;

/// <summary>Small helpers for bits, texts and the server's clock.</summary>
public static class LuaHelper
{
    /// <summary>
    /// Both the threshold and the divisor of ConvertUnit: 9,999 is printed as it is, while 10,000
    /// and 19,999 both give 1 followed by the unit, because the integer division drops the
    /// remainder.
    /// </summary>
    private const uint TenThousand = 10_000;

    /// <summary>
    /// C# uses only the low five bits of the shift count for a 32-bit value, so a pos of 32 returns
    /// the number unchanged and 33 shifts by one.
    /// </summary>
    public static int LShift(int number, int pos) => number << pos;

    /// <summary>
    /// The sign is carried along because the number is signed: -8 shifted by 1 gives -4. The count
    /// is masked to five bits as in LShift.
    /// </summary>
    public static int RShift(int number, int pos) => number >> pos;

    public static int Bor(int n1, int n2) => n1 | n2;

    public static int Xor(int n1, int n2) => n1 ^ n2;

    public static uint Band(uint n1, uint n2) => n1 & n2;

    /// <summary>
    /// The unsigned forms keep a result with the top bit set positive: 0x80000000 with 1 gives
    /// 2147483649 here, where the same bits from Bor read as a negative number.
    /// </summary>
    public static uint UBor(uint n1, uint n2) => n1 | n2;

    public static uint UXor(uint n1, uint n2) => n1 ^ n2;

    public static uint Low8Word(uint n) => n & 0xFF;

    /// <summary>
    /// Keeps everything above the low byte, so the result fits eight bits only for inputs up to
    /// 0xFFFF: 0x1234 gives 0x12, but 0x123456 gives 0x1234.
    /// </summary>
    public static uint High8Word(uint n) => n >> 8;

    /// <summary>Despite its name, the low 16 bits.</summary>
    public static uint LowByte(uint n) => Low16(n);

    public static uint Low16(uint n) => n & 0xFFFF;

    /// <summary>
    /// Together with Low16 this splits a packed value in two: 0x12345678 gives 0x1234 here and
    /// 0x5678 there.
    /// </summary>
    public static uint High16(uint n) => n >> 16;

    /// <summary>A set bit switches its system off.</summary>
    public static bool IsSysEnabled(uint sysOpenState, int sys) => (sysOpenState >> sys & 1) == 0;

    /// <summary>One field of a hexadecimal number whose fields are <paramref name="stept"/> bits wide, counted from 1 at the low end.</summary>
    public static uint DataOfUInt64String(string szValue, int index, int stept) =>
        (uint)(
            ulong.Parse(szValue, NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            << (64 - index * stept)
            >> (64 - stept)
        );

    /// <summary>As <see cref="DataOfUInt64String"/>, for a field with a sign.</summary>
    public static int DataOfInt64String(string szValue, int index, int stept) =>
        (int)(
            long.Parse(szValue, NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            << (64 - index * stept)
            >> (64 - stept)
        );

    /// <summary>
    /// Hashes the UTF-8 bytes, so the result is 32 lowercase hex digits whatever the length of the
    /// text. Anything compared with it must use the same encoding and letter case.
    /// </summary>
    public static string GetMD5UTF8(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Writes two digits per UTF-8 byte, not per character: "A" gives 41, while "é" takes two bytes
    /// and gives c3a9.
    /// </summary>
    public static string StringToHex(string text) => Convert.ToHexStringLower(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// As text each digit survives; a double holds whole numbers exactly only up to 2^53.
    /// </summary>
    public static string Int64ToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string UInt64ToString(ulong value) => value.ToString(CultureInfo.InvariantCulture);

    public static string GenerateShortGuidString()
    {
        // Multiplies the GUID's 16 bytes together, each raised by one so that a zero byte does not
        // turn the whole product into zero.
        long product = Guid.NewGuid().ToByteArray().Aggregate(1L, (sofar, part) => sofar * (part + 1));
        // A negative difference is written in two's complement, so the text has no minus sign and
        // is at most 16 hex digits long.
        return $"{product - DateTime.Now.Ticks:x}";
    }

    /// <summary>From ten thousand on, counts in whole ten thousands.</summary>
    public static string ConvertUnit(uint value) =>
        value < TenThousand ? $"{value}" : $"{value / TenThousand}{Language.Get("exp_unit")}";

    public static void LogError(string text) => EngineLog.Error(text);

    public static void LogWarning(string text) => EngineLog.Warning(text);

    /// <summary>
    /// The short name of the runtime type, without its namespace and whatever the declared type
    /// was. The value must not be null.
    /// </summary>
    public static string GetCorvidType(object value) => value.GetType().Name;

    public static uint GetServerTimeInSecond() => GameUtilityControl.GetServerTimeInSecond();

    public static uint GetServerDateTimeInSecond() => GameUtilityControl.GetServerDateTimeInSecond();

    public static uint GetServerDiffTime(uint serverTime) => GameUtilityControl.GetServerDiffTime(serverTime);

    public static uint GetServerDiffDateTime(uint serverTime) => GameUtilityControl.GetServerDiffDateTime(serverTime);

    public static double GetPassTime() => GameUtilityControl.GetPassTime();

    public static double GetPassDateTime() => GameUtilityControl.GetPassDateTime();

    public static string GetStyle1(int t) => Common.TimeHelper.GetStyle1(t);

    public static string GetYTD(int t) => Common.TimeHelper.GetYTD(t);

    // Placing objects. A missing object is left alone; rotations are Euler angles in degrees.

    public static void SetPosition(GameObject? target, float x, float y, float z) =>
        SetPosition(target.OrNull()?.Transform, x, y, z);

    public static void SetPosition(Transform? target, float x, float y, float z) =>
        target.OrNull()?.Position = new Vector3(x, y, z);

    public static void SetRotation(GameObject? target, float x, float y, float z) =>
        SetRotation(target.OrNull()?.Transform, x, y, z);

    public static void SetRotation(Transform? target, float x, float y, float z) =>
        target.OrNull()?.Rotation = Quaternion.Euler(x, y, z);

    public static void SetLocalPosition(GameObject? target, float x, float y, float z) =>
        SetLocalPosition(target.OrNull()?.Transform, x, y, z);

    /// <summary>
    /// Relative to the parent, where SetPosition writes world coordinates; the two agree only when
    /// no parent transform intervenes.
    /// </summary>
    public static void SetLocalPosition(Transform? target, float x, float y, float z) =>
        target.OrNull()?.LocalPosition = new Vector3(x, y, z);

    public static void SetLocalRotation(Transform? target, float x, float y, float z) =>
        target.OrNull()?.LocalRotation = Quaternion.Euler(x, y, z);

    public static void SetLocalScale(Transform? target, float x, float y, float z) =>
        target.OrNull()?.LocalScale = new Vector3(x, y, z);

    /// <param name="target">Any component of a UI object, its rectangle included.</param>
    public static void SetAnchoredPosition(Component? target, float x, float y)
    {
        if (RectOf(target) is { } rect)
            rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <param name="target">Any component of a UI object, its rectangle included.</param>
    public static void SetSizeDelta(Component? target, float x, float y)
    {
        if (RectOf(target) is { } rect)
            rect.SizeDelta = new Vector2(x, y);
    }

    /// <summary>
    /// Goes through the GameObject, so that a label or an image leads to the rectangle it sits on.
    /// An object with a plain Transform fails the cast and gives null, which makes the two callers
    /// do nothing.
    /// </summary>
    private static RectTransform? RectOf(Component? target) => target.OrNull()?.GameObject.Transform as RectTransform;
}
