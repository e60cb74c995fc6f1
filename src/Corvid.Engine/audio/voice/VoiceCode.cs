namespace CorvidEngine.Audio;

/// <summary>
/// What <see cref="VoiceMessages"/> answers: a start operation returns <see cref="Accepted"/> or a refusal, and its
/// completion brings one of the other codes.
/// </summary>
public static class VoiceCode
{
    public const int Accepted = 0;
    public const int NoDevice = 1;
    public const int NotReady = 2;
    public const int Busy = 3;
    public const int BadFile = 4;
    public const int KeyGranted = 7;
    public const int KeyRefused = 8;
    public const int Uploaded = 11;
    public const int UploadFailed = 12;
    public const int Downloaded = 13;
    public const int DownloadFailed = 14;
    public const int Translated = 15;
    public const int TranslateFailed = 16;
    public const int Played = 21;
    public const int PlayFailed = 22;
}
