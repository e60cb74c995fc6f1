using CorvidEngine.UI;

namespace CSGUI;

/// <summary>
/// An on-screen console of the log's messages, red for errors and yellow for the rest, on the notice layer of the UI
/// root. It is built only when "show_gui_log" is on; whoever places it calls <see cref="Init"/>.
/// </summary>
public sealed class CSGUIDebugConsoleTest : Behaviour
{
    private const string ParentPath = "GUI_ROOT/SystemTipContain";
    private const string LineTemplate = "debugLog";
    private const float TopLine = 380f;
    private const float LineHeight = 20f;

    public GameObject? logPrefab;
    public int maxCount = 30;
    public Stack<GameObject> InPoolStack = new();
    public Stack<GameObject> list = new();
    public bool isDebugLog;

    private bool _isListening;

    public void Init()
    {
        isDebugLog = AppDataModel.AppConfig_GetBool("show_gui_log", false);
        if (!isDebugLog)
            return;

        if (GameObject.Find(ParentPath) is not { } parent || !logPrefab.IsAlive())
        {
            EngineLog.Error($"The debug console needs {ParentPath} and its panel template.");
            return;
        }
        // Without its line the panel is not built at all.
        if (logPrefab.Transform.Find(LineTemplate) is null)
        {
            EngineLog.Error($"The debug console's panel has no line named {LineTemplate}.");
            return;
        }

        GameObject panel = Instantiate(logPrefab, parent.Transform);
        panel.Transform.LocalScale = Vector3.One;
        Transform template = panel.Transform.Find(LineTemplate)!;

        for (int index = 0; index < maxCount; index++)
        {
            GameObject line = Instantiate(template.GameObject, panel.Transform);
            SetText(line, "");
            line.SetActive(true);
            line.Transform.LocalScale = Vector3.One;
            line.Transform.LocalPosition = new Vector3(0f, TopLine - LineHeight * index, 0f);
            InPoolStack.Push(line);
        }
        Application.LogReceived += ShowErrorBox;
        _isListening = true;
    }

    /// <summary>
    /// Shows the message, without its stack trace, on the lowest free line. With none free, it clears them all and shows
    /// nothing.
    /// </summary>
    public void ShowErrorBox(string condition, string stackTrace, LogKind type)
    {
        if (InPoolStack.TryPop(out GameObject? line))
        {
            SetText(line, condition);
            if (line.GetComponentInChildren<Text>() is { } text && text.IsAlive())
                text.Color = type == LogKind.Error ? Color.Red : Color.Yellow;
            list.Push(line);
            return;
        }

        for (int index = 0; index < maxCount && list.TryPop(out GameObject? used); index++)
        {
            SetText(used, "");
            InPoolStack.Push(used);
        }
    }

    // The lines go with this object; a log entry must not reach them afterwards.
    protected override void OnDestroyed()
    {
        if (_isListening)
            Application.LogReceived -= ShowErrorBox;
    }

    private static void SetText(GameObject line, string content)
    {
        if (line.GetComponentInChildren<Text>(includeInactive: true) is { } text && text.IsAlive())
            text.Content = content;
    }
}
