namespace GameLogic;

/// <summary>Visits a kept resource.</summary>
public delegate void FindHandleResDelegte(ResSaveData data);
