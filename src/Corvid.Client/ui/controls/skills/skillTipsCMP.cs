/*
 * Fills the tip of a skill from SkillModel and makes one skillTipsItem row for each attribute of
 * the chosen level, resizing the panel to fit. SetWeaponId and SetSkillInfo have to come before
 * SetSkillAttrList, because each row is handed the stored weapon and skill ids as it is made, and
 * later changes do not reach it.
 */
using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>The tip of a skill: its description, a row for each attribute of a level, and what activates it.</summary>
public class skillTipsCMP : BaseTipsCMP
{
    private const float RowHeight = 40f;

    public Text? txtDesc;
    public GameObject? txtActive;
    public Text? txtActiveDesc;

    /// <summary>The template of a row.</summary>
    public GameObject? prefabs;

    /// <summary>Where the first row goes.</summary>
    public RectTransform? checkRtf;

    private readonly List<GameObject> _rows = [];
    private int _curSkillId = -1;
    private int _curWeaponId = -1;
    private bool _isSkillActive;

    public int skillId => _curSkillId;

    public void SetWeaponId(int weaponId) => _curWeaponId = weaponId;

    public void SetSkillInfo(int id)
    {
        _curSkillId = id;
        if (SkillModel.Instance().GetSkill(id) is not { } skill)
            return;

        SetName(skill.name);
        this.Require(txtDesc).Content = skill.desc?.FirstOrDefault() ?? "";
    }

    /// <summary>Shows the rows of a level, counted from 1, in place of any that it shows.</summary>
    public void SetSkillAttrList(int id, int level)
    {
        if (SkillModel.Instance().GetSkill(id)?.tipsAttr is not { } levels)
        {
            EngineLog.Info("can't find skillConfig.tipsAttr,skillid:" + id);
            return;
        }

        var rect = this.Require<RectTransform>();
        // Runs before the old rows are cleared, since the height already allows for them: going
        // from 2 rows to 5 adds 40 * 3 = 120, and going back takes 120 away. Level 1 reads index
        // 0, and a level outside the list throws.
        rect.SizeDelta += Vector2.Up * (RowHeight * (levels[level - 1].Count - _rows.Count));
        _rows.ForEach(row => Destroy(row));
        _rows.Clear();
        foreach (List<int> attribute in levels[level - 1])
            AddRow(attribute);
    }

    public void SetSkillActive(bool b)
    {
        _isSkillActive = b;
        this.Require(txtActive).SetActive(!b);
        this.Require(txtActiveDesc).GameObject.SetActive(!b);
    }

    public void SetActiveInfo(string n, int level) => this.Require(txtActiveDesc).Content = $"{n}进阶至{level}阶激活";

    private void AddRow(List<int> attribute)
    {
        var row = Instantiate(this.Require(prefabs), Transform).Transform.Require<skillTipsItem>();
        // Placed before the row joins the list, so the count is that of the rows above it: the
        // third row sits 80 below checkRtf.
        row.Transform.LocalPosition = this.Require(checkRtf).LocalPosition + Vector3.Down * (RowHeight * _rows.Count);
        _rows.Add(row.GameObject);
        row.SetWeaponId(_curWeaponId);
        row.SetSkillInfo(_curSkillId);
        // An attribute holds at least four numbers in this order: icon id, name id, value, extra
        // value.
        row.SetIcon(attribute[0]);
        row.SetAttr(attribute[1]);
        row.SetAttrValue(attribute[2]);
        row.SetAttrExtValue(attribute[3]);
    }
}
