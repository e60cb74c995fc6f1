namespace GameLogic;

/// <summary>Releases a kept resource, and says whether that succeeded.</summary>
public delegate bool ResHandleDelegate(long handle);
