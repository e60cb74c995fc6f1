using CorvidEngine.UI;

/// <summary>The plate of a pet at home, which shows only while the pet says something.</summary>
public sealed class HUDHomePet : HUDComponent
{
    private const float SpeechTime = 3f;

    public GameObject? mPetDialogue;

    public void SetDialogue(string text)
    {
        GameObject.SetActive(true);
        TopRoot.OrNull()?.GameObject.SetActive(true);
        mPetDialogue.OrNull()?.GetComponent<Text>().OrNull()?.Content = text;
        CallAfter(SpeechTime, HideHuD);
    }

    public void HideHuD() => GameObject.SetActive(false);
}
