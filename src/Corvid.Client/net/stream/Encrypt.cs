using System.Buffers.Binary;

namespace NetWorkUnit;

/// <summary>The cipher of one connection: a four-byte key made from two salts. A salt of 0 is not set.</summary>
public sealed class Encrypt
{
    private int _mNSelfSalt;
    private int _mNTargetSalt;
    private int _mNKey;
    private readonly byte[] _mSKeybuff = new byte[4];
    private readonly int _keyAddend = AppDataModel.AppConfig_GetInt("net.keyAddend", 4661);

    private bool HasBothSalts => _mNSelfSalt != 0 && _mNTargetSalt != 0;

    public static ushort CRC16(byte[] bytes, int len) => Utils.CRC16Calc(bytes, len);

    public static ushort CRC16Range(byte[] bytes, int start, int len) => Utils.CRC16CalcRange(bytes, start, len);

    public static int GenSalt()
    {
        int salt;
        do salt = Utils.Wrand(Utils.GetTime());
        while (salt == 0);
        return salt;
    }

    public int GetSelfSalt() => _mNSelfSalt;

    public void SetSelfSalt(int salt)
    {
        if (salt != 0)
            _mNSelfSalt = salt;
    }

    public void SetTargetSalt(int salt)
    {
        _mNTargetSalt = salt;
        if (_mNSelfSalt == 0)
            _mNSelfSalt = GenSalt();
        GenKey();
    }

    public void GenKey()
    {
        if (!HasBothSalts)
            return;
        _mNKey = (_mNSelfSalt ^ _mNTargetSalt) + _keyAddend;
        BinaryPrimitives.WriteInt32LittleEndian(_mSKeybuff, _mNKey);
    }

    public int GetKey() => _mNKey;

    public ushort GetKeyCRC() => CRC16(_mSKeybuff, _mSKeybuff.Length);

    public bool IsKeyCrcCorrect(ushort nKeyCRC) => nKeyCRC == GetKeyCRC();

    public bool Encode(byte[] pInBuff, int len, byte[] pOutBuff) => EncodeRange(pInBuff, 0, len, pOutBuff);

    /// <summary>Each byte's key byte is chosen by its index in the buffer, not in the range.</summary>
    public bool EncodeRange(byte[] pInBuff, int start, int len, byte[] pOutBuff)
    {
        if (!HasBothSalts)
            return false;
        for (int index = start; index < start + len; index++)
            pOutBuff[index] = (byte)(pInBuff[index] ^ _mSKeybuff[index % _mSKeybuff.Length]);
        return true;
    }

    /// <summary>Always false: the server enciphers nothing.</summary>
    public bool Decode() => false;
}
