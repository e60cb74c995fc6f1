using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The tip of a gem, whose template carries the captions.</summary>
public class StoneTipsCMP : BaseTipsCMP
{
    public Text? levelText;
    public Text? typeText;
    public Text? fightValueText;
    public Text? attackValueText;
    public Text? useText;
    public Text? moneyText;

    public void SetLevel(int level) => this.Require(levelText).Content = level.ToText();

    public void SetType(string type) => this.Require(typeText).Content = type;

    public void SetUseText(string s) => this.Require(useText).Content = s;

    public void SetMoneyCount(int count) => this.Require(moneyText).Content = count.ToText();

    /// <summary>A whole tip cannot be filled from one id: the scripts set its parts.</summary>
    public void SetTipsInfo(int itemId) =>
        throw new NotImplementedException($"{nameof(StoneTipsCMP)} is filled part by part, not from an id.");
}
