namespace SceneMap;

/// <summary>A step of a map load, as the loading screen shows it.</summary>
public sealed record LoadItemInfo(int precent, string info);
