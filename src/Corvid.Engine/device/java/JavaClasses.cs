/*
 * Gives C# code one place for the full names, package included, of classes on the Java side. Each
 * must match its Java class letter for letter, and because these are constants, a changed value
 * reaches other assemblies only when they are recompiled.
 */
namespace CorvidEngine.Devices;

/// <summary>The names of the helper classes on the Java side.</summary>
public static class JavaClasses
{
    public const string Tools = "com.pelmora.game.ToolActivity";
    public const string Reflection = "com.pelmora.game.ReflectionHelper";
    public const string Restart = "com.pelmora.game.RestartHelper";
    public const string PitchChanger = "com.pelmora.game.PitchChanger";
    public const string Notch = "com.pelmora.notchtool.NotchManager";
    public const string SpeechBridge = "com.pelmora.speech.SpeechBridge";
    public const string SpeechResultParser = "com.pelmora.speech.ResultParser";
    public const string SpeechInitListener = "com.pelmora.speech.InitListener";
    public const string SpeechSynthesizerListener = "com.pelmora.speech.SynthesizerListener";
    public const string SpeechRecognizerListener = "com.pelmora.speech.RecognizerListener";
}
