/*
 * Passes hide and show requests to the effect manager, either for all effects or for the ids in
 * the field. OnHide records in isDoAction that there is something to undo and in isHideAllEffect
 * which kind it was; OnShow relies on both. The label of the kind that is hidden turns red until
 * it is shown again.
 */
using System.Globalization;
using CorvidEngine.UI;

/// <summary>The page that silences every effect, or those of the ids typed in, and lets them play again.</summary>
public sealed class EffectShieldCanvas : AbstractActorCanvas
{
    public PanelText shieldAllEffectText = new("全部特效");
    public PanelToggle shieldAllEffectToggle = new("全部");
    public PanelText shieldIdEffectText = new("指定特效");
    public PanelField idInputField = new();
    public PanelButton hideBtn = new("屏蔽");
    public PanelButton showBtn = new("恢复");
    public bool isDoAction;
    public bool isHideAllEffect;

    public override string Title => "特效";

    private static ActorCloneEffectManager? Effects => ActorCloneEffectManager.Instance;

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        hideBtn.Clicked += OnHide;
        showBtn.Clicked += OnShow;
    }

    public override void Draw()
    {
        using (Overlay.Row())
        {
            shieldAllEffectToggle.Draw();
            shieldAllEffectText.Draw();
            Overlay.FlexibleSpace();
        }
        using (Overlay.Row())
        {
            shieldIdEffectText.Draw();
            idInputField.Draw();
            Overlay.FlexibleSpace();
        }
        RenderCanvas.DrawPair(hideBtn, showBtn);
    }

    /// <summary>The ids of the field, split at commas; pieces that are no number are passed over. An empty field gives none.</summary>
    public List<int>? ReadIds()
    {
        // Null makes the callers skip the manager, while text without any number gives an empty
        // list, which is still passed on.
        if (idInputField.Text.Length == 0)
            return null;

        List<int> ids = [];
        foreach (string piece in idInputField.Text.Split(','))
        {
            // "3, x, 7" gives 3 and 7: blanks round a number are allowed, and a number too large
            // for an int is passed over like a word.
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                ids.Add(id);
        }
        return ids;
    }

    private void OnHide()
    {
        if (shieldAllEffectToggle.IsOn)
        {
            Effects.OrNull()?.ShowOrHideAllEffect(false);
            shieldAllEffectText.Color = Color.Red;
            isHideAllEffect = true;
        }
        else if (ReadIds() is { } ids)
        {
            Effects.OrNull()?.ShowOrHideTargetEffect(false, ids);
            shieldIdEffectText.Color = Color.Red;
            isHideAllEffect = false;
        }
        isDoAction = true;
    }

    private void OnShow()
    {
        if (!isDoAction)
            return;

        // The kind of hide recorded earlier decides, not the toggle, which may have been flipped
        // since.
        if (isHideAllEffect)
        {
            Effects.OrNull()?.ShowOrHideAllEffect(true);
            shieldAllEffectText.Color = Color.White;
            isDoAction = false;
        }
        else if (ReadIds() is { } ids)
        {
            Effects.OrNull()?.ShowOrHideTargetEffect(true, ids);
            shieldIdEffectText.Color = Color.White;
            // With an empty field this is not reached, so the hide stays pending and show can be
            // pressed again once ids are typed.
            isDoAction = false;
        }
    }
}
