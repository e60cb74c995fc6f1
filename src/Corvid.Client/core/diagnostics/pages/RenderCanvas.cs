using CorvidEngine.UI;
using CSGUI;
using GameLogic;

/// <summary>The page that switches off the map's own scenery, the whole UI, or every entity.</summary>
public sealed class RenderCanvas : AbstractActorCanvas
{
    private const string MapOnlyRoot = "ThisMapOnly";

    public PanelButton hideSceneBtn = new("隐藏场景");
    public PanelButton showSceneBtn = new("显示场景");
    public PanelButton hideUIBtn = new("隐藏界面");
    public PanelButton showUIBtn = new("显示界面");
    public PanelButton hideRoleBtn = new("隐藏角色");
    public PanelButton showRoleBtn = new("显示角色");
    public GameObject? mScene;

    public override string Title => "渲染";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        // Only active objects are found, so a second press finds nothing and keeps the scenery that the first one hid.
        hideSceneBtn.Clicked += () =>
        {
            mScene = GameObject.Find(MapOnlyRoot) ?? mScene;
            mScene.OrNull()?.SetActive(false);
        };
        showSceneBtn.Clicked += () => mScene.OrNull()?.SetActive(true);
        hideUIBtn.Clicked += () => CSGUIManager.Instance.OrNull()?.GameObject.SetActive(false);
        showUIBtn.Clicked += () => CSGUIManager.Instance.OrNull()?.GameObject.SetActive(true);
        hideRoleBtn.Clicked += () => SwitchEntities(false);
        showRoleBtn.Clicked += () => SwitchEntities(true);
    }

    public override void Draw()
    {
        DrawPair(hideSceneBtn, showSceneBtn);
        DrawPair(hideUIBtn, showUIBtn);
        DrawPair(hideRoleBtn, showRoleBtn);
    }

    internal static void DrawPair(PanelButton first, PanelButton second)
    {
        using Overlay.Group row = Overlay.Row();
        first.Draw();
        second.Draw();
        Overlay.FlexibleSpace();
    }

    // The entities hang below the manager's object.
    private static void SwitchEntities(bool active)
    {
        if (EntityManager.hasInstance)
            EntityManager.Instance.GameObject.SetActive(active);
    }
}
