namespace NetWorkUnit;

public sealed partial class NetWorkProtocolParser
{
    /// <summary>The wire type of a parameter or attribute.</summary>
    public enum eDataType : byte
    {
        None = 0,
        Bool = 1,
        Char = 2,
        UChar = 3,
        Short = 4,
        UShort = 5,
        Int = 6,
        UInt = 7,
        Int64 = 8,
        UInt64 = 9,
        Float = 10,
        Unknow0 = 11,
        Struct = 12,
        Unknow1 = 13,
        String = 14,
        Array = 15,
        EndOfAttr = 255,
    }

    /// <summary>When a parameter is present. An absent one ends its whole list.</summary>
    public enum eSkipMethod
    {
        eNone = 0,

        /// <summary>Always present; later conditions compare with its value.</summary>
        eCompareValue = -255,
        eGreater = 1,
        eLess = -1,
        eContain = 2,
        eNot_Contain = -2,
        eEqual = 255,

        /// <summary>The compare value picks a structure whose fields replace the rest of the list.</summary>
        eSwitchStruct = 100,
    }
}
