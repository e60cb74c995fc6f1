using CorvidEngine.UI;

namespace CSGUI;

public sealed partial class CSGUIManager
{
    public GameObject? ToastPrefab;
    public GameObject? NotifyPrefab;
    public GameObject? ErrorBoxPrefab;

    /// <summary>The layer of toasts, notices and error boxes.</summary>
    public int toastCanvasIndex = 10;

    public void ShowToast(string text, float delay = 1f) =>
        ShowMessage(ToastPrefab, text).Require<CSGUIToast>().delay = delay;

    public void ShowNotify(string text) => ShowMessage(NotifyPrefab, text);

    /// <summary>Opens one more box for anything but plain information.</summary>
    public void ShowErrorBox(string condition, string stackTrace, LogKind type)
    {
        if (type != LogKind.Log)
            ShowMessage(ErrorBoxPrefab, $"[{type}]:{condition}\r\n{stackTrace}")
                .GetComponentInChildren<ScrollView>()
                .OrNull()
                ?.NormalizedPosition = Vector2.Up;
    }

    /// <summary>What the button of a box says when the game cannot go on after it.</summary>
    public const string QuitButtonText = "退出游戏";

    /// <summary>An error box for a failure that stops the game: its button quits, as nothing else can help.</summary>
    public void ShowFatalBox(string text)
    {
        Transform box = ShowMessage(ErrorBoxPrefab, text);
        if (box.GetComponentInChildren<Button>() is not { } button)
            return;
        button.Clicked.AddListener(Application.Quit);
        button.GetComponentInChildren<Text>().OrNull()?.Content = QuitButtonText;
    }

    /// <summary>Starts or stops showing the log's warnings and failures in error boxes.</summary>
    public void RegisterShowErrorBox(bool register)
    {
        EngineLog.Received -= OnLogEntry;
        if (register)
            EngineLog.Received += OnLogEntry;
    }

    private void OnLogEntry(LogEntry entry)
    {
        if (ErrorBoxPrefab.IsAlive() && !Application.IsQuitting)
            ShowErrorBox(entry.Text, entry.Stack, entry.Kind);
    }

    private Transform ShowMessage(GameObject? template, string text)
    {
        if (!template.IsAlive())
            throw new InvalidOperationException("The UI root has no template for this kind of message.");

        GameObject message = Instantiate(template, UICanvas[toastCanvasIndex]);
        message.GetComponentInChildren<CSGUITextArea>(includeInactive: true).OrNull()?.SetText(text);
        return message.Transform;
    }
}
