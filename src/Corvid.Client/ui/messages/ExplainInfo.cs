using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A small window with one explanatory text and a close button.</summary>
public sealed class ExplainInfo : CSGUIWindowBase
{
    /// <summary>The first argument, if there is one, is the text.</summary>
    public override void Init(params object?[] args)
    {
        GameLib.AddBtnListener(this.Require<Button>("SysBaseLayer/CloseBtn"), HandleClose);
        SetText(args is [var text, ..] ? (string?)text : null);
    }

    public void SetText(string? text) => this.Require<Text>("SysBaseLayer/InfoText").Content = text ?? "";

    private void HandleClose(GameObject button) => Close();
}
