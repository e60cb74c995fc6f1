/// <summary>The scenery loader under the name that templates use for backgrounds.</summary>
public sealed class UIActorSceneBgControll : UIActorSceneGameobjectControll;
