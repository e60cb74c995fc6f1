using CorvidEngine.UI;

/// <summary>The page that hides or shows the clones' models, mounts, pets or treasures, and optionally the player's.</summary>
public sealed class ActorShieldCanvas : AbstractActorCanvas
{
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

    private void OnHide()
    {
        if (Clones is not { } clones)
            return;

        switch (modelDropdown.Value)
        {
            case Models:
                clones.ShowOrHideAllCloneModel(false);
                break;
            case Mounts:
                clones.AllCloneActorUseMount(false);
                break;
            case Pets:
                clones.ShowOrHideClonePet(false);
                break;
            case Treasures:
                clones.ShowOrHideAllCloneTreasure(false);
                break;
        }
        if (shieldDropdown.Value != WithPlayer)
            return;

        switch (modelDropdown.Value)
        {
            case Models:
                clones.ShowOrHidePlayerModel(false);
                break;
            case Mounts:
                clones.PlayerUseMount(false);
                break;
            case Pets:
                clones.ShowOrHidePlayerPet(false);
                break;
        }
    }

    // Mounts are not given back: a dismounted clone stays on foot.
    private void OnShow()
    {
        if (Clones is not { } clones)
            return;

        switch (modelDropdown.Value)
        {
            case Models:
                clones.ShowOrHideAllCloneModel(true);
                break;
            case Pets:
                clones.ShowOrHideClonePet(true);
                break;
            case Treasures:
                clones.ShowOrHideAllCloneTreasure(true);
                break;
        }
        if (shieldDropdown.Value != WithPlayer)
            return;

        switch (modelDropdown.Value)
        {
            case Models:
                clones.ShowOrHidePlayerModel(true);
                break;
            case Pets:
                clones.ShowOrHidePlayerPet(true);
                break;
        }
    }
}
