namespace UpdateSystem;

/// <summary>Where the local copy of a package file lies.</summary>
public enum eFileLocation : byte
{
    eNone = 0,

    /// <summary>In the installed data.</summary>
    eStreamingAsset = 1,

    /// <summary>Downloaded into the writable folder.</summary>
    eWritablePath = 2,
}
