using System.Globalization;
using CorvidEngine.UI;

namespace CSGUI;

public sealed partial class CSGUIManager
{
    public GameObject? ToastPrefab;
    public GameObject? NotifyPrefab;
    public GameObject? ErrorBoxPrefab;

    /// <summary>The layer of toasts, notices and error boxes.</summary>
    public int toastCanvasIndex = 10;

    // The open error box, into which later messages fold, and how many it has taken.
    private Transform? _errorBox;
    private int _errorCount;

    public void ShowToast(string text, float delay = 1f) =>
        ShowMessage(ToastPrefab, text).Require<CSGUIToast>().delay = delay;

    public void ShowNotify(string text) => ShowMessage(NotifyPrefab, text);

    /// <summary>
    /// Shows anything but plain information in the error box. While one is open, later messages fold into it: it shows
    /// the latest and says how many have come, so that a burst of failures leaves one box to close and what lies under
    /// it, such as the offer to connect again, stays one click away.
    /// </summary>
    public void ShowErrorBox(string condition, string stackTrace, LogKind type)
    {
        if (type == LogKind.Log)
            return;

        if (_errorBox.IsAlive())
        {
            _errorCount++;
        }
        else
        {
            (_errorBox, _errorCount) = (ShowMessage(ErrorBoxPrefab, ""), 1);
            // Closed boxes are destroyed at the end of the frame; what comes meanwhile opens a new one.
            _errorBox.GetComponentInChildren<Button>().OrNull()?.Clicked.AddListener(() => _errorBox = null);
        }

        // The count goes above the stack, which may be long enough to push it out of sight.
        string text =
            _errorCount > 1
                ? $"[{type}]:{condition}\r\n{string.Format(CultureInfo.InvariantCulture, FoldedErrorsText, _errorCount)}\r\n{stackTrace}"
                : $"[{type}]:{condition}\r\n{stackTrace}";
        _errorBox.GetComponentInChildren<CSGUITextArea>(includeInactive: true).OrNull()?.SetText(text);
        _errorBox.GetComponentInChildren<ScrollView>().OrNull()?.NormalizedPosition = Vector2.Up;
    }

    /// <summary>The line under the latest message of a box into which others have folded.</summary>
    public const string FoldedErrorsText = "（共 {0} 条，这是最新的一条；全部记在日志中）";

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

    /// <summary>
    /// Starts or stops showing every entry of the log but its plain lines (errors, assertions, warnings and exceptions)
    /// in the error box. As they fold into one box, the warnings that play is expected to give cost one click.
    /// </summary>
    public void RegisterShowErrorBox(bool register)
    {
        EngineLog.Received -= OnLogEntry;
        if (register)
            EngineLog.Received += OnLogEntry;
    }

    private void OnLogEntry(LogEntry entry)
    {
        if (entry.Kind is not LogKind.Log && ErrorBoxPrefab.IsAlive() && !Application.IsQuitting)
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
