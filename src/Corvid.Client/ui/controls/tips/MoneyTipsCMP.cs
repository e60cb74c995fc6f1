using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The tip of a currency.</summary>
public class MoneyTipsCMP : BaseTipsCMP
{
    public Text? UseText;

    public void SetUseText(string s)
    {
        Text text = this.Require(UseText);
        text.Content = $"用途:{s}";
        text.RectTransform.SetSize(1, text.PreferredHeight);
    }

    public void SetCount(string s) => this.Require(slotItem).SetItemCount($"当前持有:{s}");

    /// <summary>A whole tip cannot be filled from one id: the scripts set its parts.</summary>
    public void SetTipsInfo(int moneyType) =>
        throw new NotImplementedException($"{nameof(MoneyTipsCMP)} is filled part by part, not from an id.");
}
