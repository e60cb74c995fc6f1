namespace Loaders;

/// <summary>Hears how far a load has come: <paramref name="i"/> of <paramref name="max"/>.</summary>
public delegate void ProgressCallback(int i, int max);
