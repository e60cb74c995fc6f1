using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The tip of an ordinary item.</summary>
public class ItemTipsCMP : BaseTipsCMP
{
    public Text? levelText;
    public Text? typeText;
    public Text? useText;
    public Text? moneyText;

    public void SetLevel(int level) => this.Require(levelText).Content = $"使用等级:{level}级";

    public void SetType(string type) => this.Require(typeText).Content = $"类型:{type}";

    public void SetUseText(string s) => this.Require(useText).Content = $"用途:{s}";

    public void SetMoneyCount(int count) => this.Require(moneyText).Content = count.ToText();

    /// <summary>A whole tip cannot be filled from one id: the scripts set its parts.</summary>
    public void SetTipsInfo(int itemId) =>
        throw new NotImplementedException($"{nameof(ItemTipsCMP)} is filled part by part, not from an id.");
}
