namespace CSGUI;

/// <summary>What is left of an older number display, which templates may still carry.</summary>
public class CSGUINumberSpriteTextBar : Behaviour
{
    public void SetNumber(int num) => EngineLog.Error("这个API已经废弃");
}
