/*
 * Passes pointer events on to callbacks, with the entry itself as the argument, so one handler can
 * serve many entries. It stores the numbers that tell such a handler which entry was hit, and
 * decides nothing itself.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An entry under the open heading of an accordion. The accordion pools and reuses these.</summary>
public class CSGUIComboSubItem : CSGUIComboItem, CSGUIIPointerClickEvent
{
    public OnPointerDownDelegate? ePointerDownDelegate;
    public OnPointerUpDelegate? ePointerUpDelegate;
    public OnComboSubItemClickDelegate? ePointerClickDelegate;

    /// <summary>Kept for the templates; nothing plays it.</summary>
    public Tween? boxTweener;
    /// <summary>
    /// Both numbers are -1 until assigned, so a handler that uses them as list positions needs them
    /// set first.
    /// </summary>
    public int _mainindex = -1;
    public int _subId = -1;

    public delegate void OnPointerDownDelegate(CSGUIComboSubItem item);
    public delegate void OnPointerUpDelegate(CSGUIComboSubItem item);

    public int Mainindex => _mainindex;
    public int SubId => _subId;

    public void SetMainIndex(int index) => _mainindex = index;

    public void SetPointerDwownEevent(OnPointerDownDelegate? callback) => ePointerDownDelegate = callback;

    public void SetPointerUpEevent(OnPointerUpDelegate? callback) => ePointerUpDelegate = callback;

    /// <summary>
    /// Holds one callback: a second call replaces the first, and null makes clicks do nothing.
    /// </summary>
    public void SetPointerClickEevent(OnComboSubItemClickDelegate? callback) => ePointerClickDelegate = callback;

    public void OnPointerDown(PointerEvent pointer) => ePointerDownDelegate?.Invoke(this);

    public void OnPointerUp(PointerEvent pointer) => ePointerUpDelegate?.Invoke(this);

    public void OnPointerClick(PointerEvent pointer) => ePointerClickDelegate?.Invoke(this);
}
