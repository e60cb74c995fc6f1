namespace CorvidEngine;

/// <summary>Says what is wrong with a piece of content. Whoever catches it adds the file and the place.</summary>
public sealed class AssetException(string message) : Exception(message);
