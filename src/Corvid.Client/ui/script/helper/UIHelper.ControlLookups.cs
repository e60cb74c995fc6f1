using CSGUI;

namespace Lua;

// TODO(chat): Find and Get for CSGUIChatBoxBase, CSGUIChatBox, CSGUIChatBoxList.
// TODO(controls): Find and Get for CSGUIIcon, AutoLayout, CSGUIMultiProgressbar, SlotItemBase, BagGridItem, NormalSkillSlotItem, ItemTipsCMP, EquipTipsCMP, StoneTipsCMP, BaseScrollView, BagScrollView, TeamSlotView, ComboScrollView, SimpleList.
public static partial class UIHelper
{
    public static CSGUIWidgetBase? FindCSGUIWidgetBase(GameObject root, string name) =>
        Find<CSGUIWidgetBase>(root, name);

    public static CSGUIWidgetBase? GetCSGUIWidgetBase(GameObject root) => root.GetComponent<CSGUIWidgetBase>();

    public static CSGUIWindowBase? FindCSGUIWindowBase(GameObject root, string name) =>
        Find<CSGUIWindowBase>(root, name);

    public static CSGUIWindowBase? GetCSGUIWindowBase(GameObject root) => root.GetComponent<CSGUIWindowBase>();

    public static CSGUIWindowLua? FindWindowLua(GameObject root, string name) => Find<CSGUIWindowLua>(root, name);

    public static CSGUIWindowLua? GetWindowLua(GameObject root) => root.GetComponent<CSGUIWindowLua>();

    public static TextEx? FindTextEx(GameObject root, string name) => Find<TextEx>(root, name);

    public static TextEx? GetTextEx(GameObject root) => root.GetComponent<TextEx>();

    public static CSGUITextArea? FindCSGUITextArea(GameObject root, string name) => Find<CSGUITextArea>(root, name);

    public static CSGUITextArea? GetCSGUITextArea(GameObject root) => root.GetComponent<CSGUITextArea>();

    public static RollNumText? FindRollNumText(GameObject root, string name) => Find<RollNumText>(root, name);

    public static RollNumText? GetRollNumText(GameObject root) => root.GetComponent<RollNumText>();

    public static CSGUINumberSpriteTextBar? FindCSGUINumberSpriteTextBar(GameObject root, string name) =>
        Find<CSGUINumberSpriteTextBar>(root, name);

    public static CSGUINumberSpriteTextBar? GetCSGUINumberSpriteTextBar(GameObject root) =>
        root.GetComponent<CSGUINumberSpriteTextBar>();

    public static ImageEx? FindImageEx(GameObject root, string name) => Find<ImageEx>(root, name);

    public static ImageEx? GetImageEx(GameObject root) => root.GetComponent<ImageEx>();

    public static CSGUIImage? FindCSGUIImage(GameObject root, string name) => Find<CSGUIImage>(root, name);

    public static CSGUIImage? GetCSGUIImage(GameObject root) => root.GetComponent<CSGUIImage>();

    public static SpriteAnimationPlayer? FindSpriteAnimationPlayer(GameObject root, string name) =>
        Find<SpriteAnimationPlayer>(root, name);

    public static SpriteAnimationPlayer? GetSpriteAnimationPlayer(GameObject root) =>
        root.GetComponent<SpriteAnimationPlayer>();

    public static CSGUIButton? FindCSGUIButton(GameObject root, string name) => Find<CSGUIButton>(root, name);

    public static CSGUIButton? GetCSGUIButton(GameObject root) => root.GetComponent<CSGUIButton>();

    public static CSGUICheckBox? FindCheckBox(GameObject root, string name) => Find<CSGUICheckBox>(root, name);

    public static CSGUICheckBox? GetCheckBox(GameObject root) => root.GetComponent<CSGUICheckBox>();

    public static CSGUIProgressbar? FindCSGUIProgressbar(GameObject root, string name) =>
        Find<CSGUIProgressbar>(root, name);

    public static CSGUIProgressbar? GetCSGUIProgressbar(GameObject root) => root.GetComponent<CSGUIProgressbar>();

    public static CSGUIProgressbarMultiLayer? FindCSGUIProgressbarMultiLayer(GameObject root, string name) =>
        Find<CSGUIProgressbarMultiLayer>(root, name);

    public static CSGUIProgressbarMultiLayer? GetCSGUIProgressbarMultiLayer(GameObject root) =>
        root.GetComponent<CSGUIProgressbarMultiLayer>();

    public static CSUISkillSlot? FindCSUISkillSlot(GameObject root, string name) => Find<CSUISkillSlot>(root, name);

    public static CSUISkillSlot? GetCSUISkillSlot(GameObject root) => root.GetComponent<CSUISkillSlot>();

    public static RecyclingScrollerLua? FindRecyclingScrollerLua(GameObject root, string name) =>
        Find<RecyclingScrollerLua>(root, name);

    public static RecyclingScrollerLua? GetRecyclingScrollerLua(GameObject root) =>
        root.GetComponent<RecyclingScrollerLua>();

    public static RecyclingScrollerCellViewLua? FindRecyclingScrollerCellViewLua(GameObject root, string name) =>
        Find<RecyclingScrollerCellViewLua>(root, name);

    public static RecyclingScrollerCellViewLua? GetRecyclingScrollerCellViewLua(GameObject root) =>
        root.GetComponent<RecyclingScrollerCellViewLua>();
}
