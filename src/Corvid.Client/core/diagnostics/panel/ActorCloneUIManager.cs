using System.Globalization;
using CorvidEngine.UI;
using GameLogic;

/// <summary>
/// The developer tool panel: a switch that folds it, the count of entities and clones, a selector of pages and the
/// chosen page, drawn on the overlay beside the frame rate. It is a child of the tool object, whose face starts it.
/// </summary>
public sealed class ActorCloneUIManager : Behaviour
{
    private const float Width = 560f;
    private const float Height = 640f;

    // The panel's bar stands on the frame rate's line, below the hero's portrait and left of the menu's second row, so
    // that what a player reads there stays in sight; the pages unfold downwards over the world.
    private const float Gap = 4f;

    // The pages that a tool scene without its own gets, in the order of the selector.
    private static readonly Type[] DefaultPages =
    [
        typeof(CreateActorCanvas),
        typeof(ActorShieldCanvas),
        typeof(SpawnPoolCanvas),
        typeof(RenderCanvas),
        typeof(ResourceSnapshotCanvas),
        typeof(SceneAssetManagerCanvas),
        typeof(UIShieldCanvas),
        typeof(CollectResourceCanvas),
        typeof(EffectShieldCanvas),
    ];

    private readonly List<AbstractActorCanvas?> _pages = [];
    private int _shown;
    private (int Entities, int Clones) _counted = (-1, -1);
    private string _counts = "";

    public bool isShowManager;
    public PanelToggle managerToggle = new("开发工具");
    public GameObject? contain;
    public PanelChoice? dropdown;
    public List<GameObject?> managerGameObjectList = [];
    public ActorCloneManagerFace? managerFace;

    public ActorCloneManagerFace? Face => managerFace.OrNull();

    /// <summary>The page objects' pages, in the order of the selector.</summary>
    public IReadOnlyList<AbstractActorCanvas?> Pages => _pages;

    /// <summary>The page that is shown while the panel is open.</summary>
    public AbstractActorCanvas? ShownPage => _shown < _pages.Count ? _pages[_shown].OrNull() : null;

    public void Init(ActorCloneManagerFace face)
    {
        managerFace = face;
        _pages.Clear();
        foreach (GameObject? page in managerGameObjectList)
            _pages.Add(page.IsAlive() ? page.GetComponent<AbstractActorCanvas>() : null);

        dropdown ??= new PanelChoice([.. _pages.Select(page => page.OrNull()?.Title ?? "")]);
        managerToggle.ValueChanged += OnShowManagerToggleValueChange;
        dropdown.ValueChanged += OnDropdownValueChange;
        foreach (AbstractActorCanvas? page in _pages)
            page.OrNull()?.Init(this);
        OnDropdownValueChange(0);
        OnShowManagerToggleValueChange(false);
    }

    /// <summary>Makes the page container and one object for each page, where the tool scene has placed none.</summary>
    public void InitUICanvas()
    {
        if (contain.IsAlive() && managerGameObjectList.Count > 0)
            return;

        contain = new GameObject("Pages");
        contain.Transform.SetParent(Transform, keepWorldPose: false);
        managerGameObjectList.Clear();
        foreach (Type kind in DefaultPages)
        {
            var page = new GameObject(kind.Name);
            page.Transform.SetParent(contain.Transform, keepWorldPose: false);
            page.AddComponent(kind);
            managerGameObjectList.Add(page);
        }
    }

    /// <summary>Shows page <paramref name="value"/> alone.</summary>
    public void OnDropdownValueChange(int value)
    {
        _shown = value;
        for (int index = 0; index < managerGameObjectList.Count; index++)
            managerGameObjectList[index].OrNull()?.SetActive(index == value);
    }

    public void OnShowManagerToggleValueChange(bool isShow)
    {
        isShowManager = isShow;
        contain.OrNull()?.SetActive(isShow);
    }

    /// <summary>"实体 12  克隆 3": the text changes only when a count does.</summary>
    public string Counts()
    {
        int entities = EntityManager.hasInstance ? EntityManager.Instance.Entities.Count : 0;
        int clones = Face.OrNull()?.actorCloneManager.OrNull()?.HandleList.Count ?? 0;
        if ((entities, clones) != _counted)
        {
            _counted = (entities, clones);
            _counts = string.Create(CultureInfo.InvariantCulture, $"实体 {entities}  克隆 {clones}");
        }
        return _counts;
    }

    protected override void OnOverlay()
    {
        Rect rate = Common.FpsLogic.Box;
        var place = new Rect(rate.XMax + Gap, rate.Y, Width, Height);
        using Overlay.Group area = Overlay.Area(place);
        using (Overlay.Row())
        {
            managerToggle.Draw();
            Overlay.Box(Counts());
            Overlay.FlexibleSpace();
        }
        if (!isShowManager)
            return;

        dropdown?.Draw();
        if (ShownPage is { IsActiveAndEnabled: true } page)
            page.Draw();
    }
}
