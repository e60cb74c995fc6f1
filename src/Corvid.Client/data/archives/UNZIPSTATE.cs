namespace CompressHelper;

/// <summary>How far an <see cref="UnZipHelper"/> has come.</summary>
public enum UNZIPSTATE
{
    eNone = 0,
    eLoadingFile = 1,
    eUnZipping = 2,
    eCompleteLoadError = 3,
    eCompleteUnZipError = 4,
    eCompleteOK = 5,
}
