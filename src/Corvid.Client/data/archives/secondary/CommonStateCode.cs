/*
 * DecompressManager turns a worker's result into these codes by name, so each name the worker can
 * return must exist here.
 */
namespace FileSystem.Compress;

/// <summary>How a task of the <see cref="DecompressManager"/> ended.</summary>
public enum CommonStateCode
{
    eNull = -1,
    eOK = 0,
    eHttpProcessing = 1,
    eFinish = 2,
    eFileExists = 3,
    eUnreachable = 4,
    eError = 5,
    eAborted = 6,
    eConnectionTimedOut = 7,
    eTimedOut = 8,
    eDontSupportResume = 9,
    eFileLengthError = 10,
    eCRCError = 11,
    eUncompressError = 12,
    eFileNotInCDNDict = 13,
}
