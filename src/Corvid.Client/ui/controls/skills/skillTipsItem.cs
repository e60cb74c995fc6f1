/*
 * Shows one attribute as an icon, a name and two numbers, turning ids into an asset name and a
 * language key: 3 gives skillEffect_3 and tips_skillAttrName_3.
 */
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>One attribute in the tip of a skill.</summary>
public class skillTipsItem : CSGUIWidgetBase
{
    public Image? icon;
    public Text? attr;
    public Text? attrValue;
    public Text? attrExtValue;

    private int _curSkillId = -1;
    private int _curWeaponId = -1;

    public void SetSkillInfo(int skillId) => _curSkillId = skillId;

    public void SetWeaponId(int weaponId) => _curWeaponId = weaponId;

    public void SetIcon(int id) => spriteLoader.LoadIconAsset(this.Require(icon), $"skillEffect_{id}");

    public void SetAttr(int id) => this.Require(attr).Content = Language.Get($"tips_skillAttrName_{id}");

    public void SetAttrValue(int v) => this.Require(attrValue).Content = v.ToText();

    public void SetAttrExtValue(int v)
    {
        Text extra = this.Require(attrExtValue);
        // An extra value of 0 hides the label, while 5 shows as +5.
        extra.GameObject.SetActive(v != 0);
        extra.Content = "+" + v.ToText();
    }
}
