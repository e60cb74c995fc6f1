namespace CSGUI;

/// <summary>What is left of an older display of numbers in Chinese, which templates may still carry. It shows nothing.</summary>
public class CSGUICNNumberSpriteTextBar : Behaviour
{
    public void SetNumber(int number) { }

    public void SpawnSpriteText(string cnNumber) { }
}
