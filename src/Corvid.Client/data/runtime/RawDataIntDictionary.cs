using System.Globalization;

namespace ConfigData;

/// <summary>A table keyed by number, which may be split into sub-files of <c>Splitter</c> keys each.</summary>
public class RawDataIntDictionary<TValue> : RawDataDictionary<int, TValue>
    where TValue : RawData<int>, new()
{
    public RawDataIntDictionary() { }

    public RawDataIntDictionary(string fileurl, int Keys, int Splitter, string crc)
        : base(fileurl, Keys, Splitter, crc) { }

    // Put in by hand rather than formatted, so that braces in the folder's name do no harm.
    public override string GetSubTableName(int key) =>
        mFileurl.Replace("{0}", (key / mSplitter).ToString(CultureInfo.InvariantCulture));
}
