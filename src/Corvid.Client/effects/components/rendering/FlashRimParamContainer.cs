/// <summary>A monster model's own settings for its hit flash. The variations are added to its material's rim.</summary>
public sealed class FlashRimParamContainer : Component
{
    public float mFlashRimPowerVariation;
    public float mFlashRimWidthVariation = 0.33f;
    public float mFlashDuration = 0.3f;
    public float mFlashValue = 0.1f;

    public float FlashRimPowerVariation => mFlashRimPowerVariation;
    public float FlashRimWidthVariation => mFlashRimWidthVariation;
    public float FlashDuration => mFlashDuration;
    public float FlashValue => mFlashValue;
}
