/*
 * Looks up UI components for callers that hold only a GameObject. The functions come in pairs:
 * Find passes the root and a name to the shared generic Find, while Get asks the root object
 * directly with GetComponent. No result is stored, so every call searches again, and a caller that
 * needs a control often should keep it. Each result may be null and has to be checked before use.
 */
using CSGUI;

namespace Lua;

public static partial class UIHelper
{
    /// <summary>
    /// The type stands twice in each function, as the result and as the type searched for. A
    /// derived type in the search would still compile but would narrow what is found, so change
    /// both together.
    /// </summary>
    public static CSGUIWidgetBase? FindCSGUIWidgetBase(GameObject root, string name) =>
        Find<CSGUIWidgetBase>(root, name);

    public static CSGUIWidgetBase? GetCSGUIWidgetBase(GameObject root) => root.GetComponent<CSGUIWidgetBase>();

    /// <summary>
    /// The result is typed as the base window. For the members of CSGUIWindowLua use FindWindowLua,
    /// which searches for that type.
    /// </summary>
    public static CSGUIWindowBase? FindCSGUIWindowBase(GameObject root, string name) =>
        Find<CSGUIWindowBase>(root, name);

    public static CSGUIWindowBase? GetCSGUIWindowBase(GameObject root) => root.GetComponent<CSGUIWindowBase>();

    /// <summary>
    /// The function name drops the CSGUI prefix of the type. The same goes for the lookups of check
    /// box, auto layout, slot item, combo scroll view and simple list, so search by type when
    /// looking for one of them.
    /// </summary>
    public static CSGUIWindowLua? FindWindowLua(GameObject root, string name) => Find<CSGUIWindowLua>(root, name);

    public static CSGUIWindowLua? GetWindowLua(GameObject root) => root.GetComponent<CSGUIWindowLua>();

    /// <summary>
    /// TextEx and CSGUITextArea are looked up separately, and so are the number controls
    /// RollNumText and CSGUINumberSpriteTextBar. Pick the function by the component the object
    /// carries.
    /// </summary>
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

    /// <summary>
    /// ImageEx, CSGUIImage and CSGUIIcon are three types with a pair of lookups each. The result
    /// type decides which members the caller can use.
    /// </summary>
    public static ImageEx? FindImageEx(GameObject root, string name) => Find<ImageEx>(root, name);

    public static ImageEx? GetImageEx(GameObject root) => root.GetComponent<ImageEx>();

    public static CSGUIImage? FindCSGUIImage(GameObject root, string name) => Find<CSGUIImage>(root, name);

    public static CSGUIImage? GetCSGUIImage(GameObject root) => root.GetComponent<CSGUIImage>();

    public static CSGUIIcon? FindCSGUIIcon(GameObject root, string name) => Find<CSGUIIcon>(root, name);

    public static CSGUIIcon? GetCSGUIIcon(GameObject root) => root.GetComponent<CSGUIIcon>();

    public static SpriteAnimationPlayer? FindSpriteAnimationPlayer(GameObject root, string name) =>
        Find<SpriteAnimationPlayer>(root, name);

    public static SpriteAnimationPlayer? GetSpriteAnimationPlayer(GameObject root) =>
        root.GetComponent<SpriteAnimationPlayer>();

    public static CSGUIButton? FindCSGUIButton(GameObject root, string name) => Find<CSGUIButton>(root, name);

    public static CSGUIButton? GetCSGUIButton(GameObject root) => root.GetComponent<CSGUIButton>();

    /// <summary>
    /// Returns a CSGUICheckBox although the name says only CheckBox.
    /// </summary>
    public static CSGUICheckBox? FindCheckBox(GameObject root, string name) => Find<CSGUICheckBox>(root, name);

    public static CSGUICheckBox? GetCheckBox(GameObject root) => root.GetComponent<CSGUICheckBox>();

    public static CSGUIAutoLayout? FindAutoLayout(GameObject root, string name) => Find<CSGUIAutoLayout>(root, name);

    public static CSGUIAutoLayout? GetAutoLayout(GameObject root) => root.GetComponent<CSGUIAutoLayout>();

    public static CSGUIProgressbar? FindCSGUIProgressbar(GameObject root, string name) =>
        Find<CSGUIProgressbar>(root, name);

    public static CSGUIProgressbar? GetCSGUIProgressbar(GameObject root) => root.GetComponent<CSGUIProgressbar>();

    /// <summary>
    /// Easily confused with CSGUIMultiProgressbar, which has its own pair below. The two names
    /// differ in little more than word order, but they are separate types.
    /// </summary>
    public static CSGUIProgressbarMultiLayer? FindCSGUIProgressbarMultiLayer(GameObject root, string name) =>
        Find<CSGUIProgressbarMultiLayer>(root, name);

    public static CSGUIProgressbarMultiLayer? GetCSGUIProgressbarMultiLayer(GameObject root) =>
        root.GetComponent<CSGUIProgressbarMultiLayer>();

    public static CSGUIMultiProgressbar? FindCSGUIMultiProgressbar(GameObject root, string name) =>
        Find<CSGUIMultiProgressbar>(root, name);

    public static CSGUIMultiProgressbar? GetCSGUIMultiProgressbar(GameObject root) =>
        root.GetComponent<CSGUIMultiProgressbar>();

    /// <summary>
    /// Typed as the base slot item, so a caller sees only the members declared there. BagGridItem
    /// has its own pair.
    /// </summary>
    public static CSGUISlotItemBase? FindSlotItemBase(GameObject root, string name) =>
        Find<CSGUISlotItemBase>(root, name);

    public static CSGUISlotItemBase? GetSlotItemBase(GameObject root) => root.GetComponent<CSGUISlotItemBase>();

    public static BagGridItem? FindBagGridItem(GameObject root, string name) => Find<BagGridItem>(root, name);

    public static BagGridItem? GetBagGridItem(GameObject root) => root.GetComponent<BagGridItem>();

    /// <summary>
    /// The prefix is CSUI, without the G found in most neighbours, in the type and the function
    /// name alike.
    /// </summary>
    public static CSUISkillSlot? FindCSUISkillSlot(GameObject root, string name) => Find<CSUISkillSlot>(root, name);

    public static CSUISkillSlot? GetCSUISkillSlot(GameObject root) => root.GetComponent<CSUISkillSlot>();

    /// <summary>
    /// The type name starts with a small letter, but the function name has a capital N.
    /// </summary>
    public static normalSkillSlotItem? FindNormalSkillSlotItem(GameObject root, string name) =>
        Find<normalSkillSlotItem>(root, name);

    public static normalSkillSlotItem? GetNormalSkillSlotItem(GameObject root) =>
        root.GetComponent<normalSkillSlotItem>();

    /// <summary>
    /// The three tips components, for items, equipment and stones, have separate lookups and no
    /// shared result type here, so the caller must know which kind of tip it holds.
    /// </summary>
    public static ItemTipsCMP? FindItemTipsCMP(GameObject root, string name) => Find<ItemTipsCMP>(root, name);

    public static ItemTipsCMP? GetItemTipsCMP(GameObject root) => root.GetComponent<ItemTipsCMP>();

    public static EquipTipsCMP? FindEquipTipsCMP(GameObject root, string name) => Find<EquipTipsCMP>(root, name);

    public static EquipTipsCMP? GetEquipTipsCMP(GameObject root) => root.GetComponent<EquipTipsCMP>();

    public static StoneTipsCMP? FindStoneTipsCMP(GameObject root, string name) => Find<StoneTipsCMP>(root, name);

    public static StoneTipsCMP? GetStoneTipsCMP(GameObject root) => root.GetComponent<StoneTipsCMP>();

    /// <summary>
    /// Typed as BaseScrollView. Code that needs what BagScrollView declares should use the lookup
    /// for that type instead of casting this result.
    /// </summary>
    public static BaseScrollView? FindBaseScrollView(GameObject root, string name) => Find<BaseScrollView>(root, name);

    public static BaseScrollView? GetBaseScrollView(GameObject root) => root.GetComponent<BaseScrollView>();

    public static BagScrollView? FindBagScrollView(GameObject root, string name) => Find<BagScrollView>(root, name);

    public static BagScrollView? GetBagScrollView(GameObject root) => root.GetComponent<BagScrollView>();

    public static TeamSlotView? FindTeamSlotView(GameObject root, string name) => Find<TeamSlotView>(root, name);

    public static TeamSlotView? GetTeamSlotView(GameObject root) => root.GetComponent<TeamSlotView>();

    /// <summary>
    /// The name leaves out CSGUI, but the component searched for is CSGUIComboScrollView.
    /// </summary>
    public static CSGUIComboScrollView? FindComboScrollView(GameObject root, string name) =>
        Find<CSGUIComboScrollView>(root, name);

    public static CSGUIComboScrollView? GetComboScrollView(GameObject root) =>
        root.GetComponent<CSGUIComboScrollView>();

    public static CSGUISimpleList? FindSimpleList(GameObject root, string name) => Find<CSGUISimpleList>(root, name);

    public static CSGUISimpleList? GetSimpleList(GameObject root) => root.GetComponent<CSGUISimpleList>();

    /// <summary>
    /// Here the name matters: it goes to Find and cannot be null, while the Get below accepts a
    /// null name.
    /// </summary>
    public static RecyclingScrollerLua? FindRecyclingScrollerLua(GameObject root, string name) =>
        Find<RecyclingScrollerLua>(root, name);

    // The name is taken, like that of a Find, but not used.
    public static RecyclingScrollerLua? GetRecyclingScrollerLua(GameObject root, string? name) =>
        root.GetComponent<RecyclingScrollerLua>();

    public static RecyclingScrollerCellViewLua? FindRecyclingScrollerCellViewLua(GameObject root, string name) =>
        Find<RecyclingScrollerCellViewLua>(root, name);

    /// <summary>
    /// Has the same unused name parameter as GetRecyclingScrollerLua. The component comes from the
    /// root alone, so two calls with different names on one root ask for the same thing.
    /// </summary>
    public static RecyclingScrollerCellViewLua? GetRecyclingScrollerCellViewLua(GameObject root, string? name) =>
        root.GetComponent<RecyclingScrollerCellViewLua>();
}
