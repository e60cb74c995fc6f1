using Common;
using CorvidEngine.Rendering;

namespace CSGUI;

/// <summary>The art that item slots and widgets share. The collection that was created last is the one in use.</summary>
public sealed class SlotPrefabCollection : Behaviour
{
    public Material? uiGrayMat;
    public List<TweenInfo> mTweenInfo = [];

    /// <summary>The frames of item slots, by quality.</summary>
    public Sprite?[] SlotQualitySprite = [];
    public Sprite?[] StoneQualitySprite = [];
    public Sprite?[] StoneSmallQualitySprite = [];
    public Sprite?[] StoneSmallSprite = [];

    /// <summary>A colour format for each quality, kept for the templates.</summary>
    public string[] QualityColorFMT = [];
    public CSGUIRedDot?[] RedDot = [];

    /// <summary>A placeholder sprite, kept for the templates.</summary>
    public Sprite? SpriteNULL;

    public static SlotPrefabCollection? Instance { get; private set; }
    public static Material? GrayMaterial => Instance.OrNull()?.uiGrayMat;

    public static Sprite? GetQualitySprite(int index) =>
        Instance.OrNull()?.SlotQualitySprite.ElementAtOrDefault(index).OrNull();

    public static Sprite? GetStoneQualitySprite(int index) =>
        Instance.OrNull()?.StoneQualitySprite.ElementAtOrDefault(index).OrNull();

    public static Sprite? GetSmallStoneQualitySprite(int index) =>
        Instance.OrNull()?.StoneSmallQualitySprite.ElementAtOrDefault(index).OrNull();

    public static Sprite? GetStoneSmallSprite(int index) =>
        Instance.OrNull()?.StoneSmallSprite.ElementAtOrDefault(index).OrNull();

    public TweenInfo? GetTweenInfo(string id) => mTweenInfo.Find(info => info.name == id);

    protected override void OnCreated() => Instance = this;
}
