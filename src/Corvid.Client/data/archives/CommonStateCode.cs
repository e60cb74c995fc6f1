/// <summary>How a download, a check or an unpacking ended.</summary>
public enum CommonStateCode
{
    eNull = -255,
    eHttpProcessing = -1,
    eOK = 0,
    eUnreachable = 1,
    eError = 2,
    eAborted = 3,
    eConnectionTimedOut = 4,
    eTimedOut = 5,
    eDontSupportResume = 6,
    eFileLengthError = 7,
    eCRCError = 8,
    eUncompressError = 9,
    eFileNotInCDNDict = 10,
}
