using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A small window with one explanatory text and a close button.</summary>
public sealed class ExplainInfo : CSGUIWindowBase
{
    public Button? closeBtn;
    public Text? textInfo;

    public override void OnBoundEvents() { }

    /// <summary>The first argument, if there is one, is the text; anything but a string there is the caller's error.</summary>
    public override void Init(params object?[] args)
    {
        closeBtn = this.Require<Button>("SysBaseLayer/CloseBtn");
        textInfo = this.Require<Text>("SysBaseLayer/InfoText");
        GameLib.AddBtnListener(closeBtn, HandleClose);
        SetText(args is [var text, ..] ? (string?)text : "");
    }

    public void SetText(string? text) => textInfo.OrNull()?.Content = text ?? "";

    public void HandleClose(GameObject button) => Close();
}
