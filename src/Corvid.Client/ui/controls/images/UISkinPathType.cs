namespace CSGUI;

/// <summary>Where a skin picture lies: in the installed data, or in "skin" in the writable folder.</summary>
public enum UISkinPathType
{
    StreamingAsset = 0,
    LocalFiles = 1,
}
