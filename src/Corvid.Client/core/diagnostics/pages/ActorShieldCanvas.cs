/*
 * Turns two choices and a pair of buttons into calls on the clone manager. Init hooks the buttons
 * to OnHide and OnShow, which both end in Apply with opposite flags. Apply reads the choices at
 * the click, so changing a choice alone switches nothing.
 */
using CorvidEngine.UI;

/// <summary>The page that hides or shows the clones' models, mounts, pets or treasures, and optionally the player's.</summary>
public sealed class ActorShieldCanvas : AbstractActorCanvas
{
    /// <summary>
    /// These four follow the order of modelDropdown's entries, and WithPlayer that of
    /// shieldDropdown's: 2 is the third entry, 宠物. Reordering a list means renumbering here.
    /// </summary>
    private const int Models = 0;
    private const int Mounts = 1;
    private const int Pets = 2;
    private const int Treasures = 3;
    private const int WithPlayer = 1;

    public PanelChoice modelDropdown = new("模型", "坐骑", "宠物", "法宝");
    public PanelChoice shieldDropdown = new("只有克隆", "克隆与玩家");
    public PanelButton hideBtn = new("隐藏");
    public PanelButton showBtn = new("显示");

    public override string Title => "屏蔽角色";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        hideBtn.Clicked += OnHide;
        showBtn.Clicked += OnShow;
    }

    public override void Draw()
    {
        modelDropdown.Draw();
        shieldDropdown.Draw();
        using Overlay.Group row = Overlay.Row();
        hideBtn.Draw();
        showBtn.Draw();
        Overlay.FlexibleSpace();
    }

    private void OnHide() => Apply(isShown: false);

    private void OnShow() => Apply(isShown: true);

    // Mounts are not given back: a dismounted clone stays on foot.
    private void Apply(bool isShown)
    {
        if (Clones is not { } clones)
            return;

        bool withPlayer = shieldDropdown.Value == WithPlayer;
        switch (modelDropdown.Value)
        {
            case Models:
                clones.ShowOrHideAllCloneModel(isShown);
                if (withPlayer)
                    clones.ShowOrHidePlayerModel(isShown);
                break;
            // On a show the guard fails and no other case takes this value, so the switch ends
            // without a call.
            case Mounts when !isShown:
                clones.AllCloneActorUseMount(false);
                if (withPlayer)
                    clones.PlayerUseMount(false);
                break;
            case Pets:
                clones.ShowOrHideClonePet(isShown);
                if (withPlayer)
                    clones.ShowOrHidePlayerPet(isShown);
                break;
            case Treasures:
                // Only the clones are switched here, whichever entry shieldDropdown holds.
                clones.ShowOrHideAllCloneTreasure(isShown);
                break;
        }
    }
}
