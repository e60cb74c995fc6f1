/*
 * Opens and closes windows on request. Init subscribes OnCreateWindow, which masks or unmasks the
 * main interface itself and sends other names to CreateUI or DestoryUI under a cache name.
 * CreateUI loads the window asynchronously, then passes it to AddUI and, if it is a banner, to
 * TweenStart. Loads under way are held in _loading and opened windows in uiCacheDic; closing a
 * name clears it from both. UnRegesterEventListener undoes Init and closes what is left.
 */
using AssetBundleBuilder;
using CorvidCommon;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;
using GameCore;
using Loaders;
using Lua;

namespace ActorSystem;

/// <summary>Opens and closes the short-lived windows of a boss's entrance, for action trees and for the show-window event.</summary>
public sealed class BossBornUIController
{
    /// <summary>The one instance, made at first use.</summary>
    public static BossBornUIController Instance => Singleton<BossBornUIController>.Instance();

    private const string MainInterface = "mainwin";
    private const string BannerMark = "uibossborn";
    private const string BannerLayerPath = "DialogUIContain/Canvas_DialogLayer";
    private const GUIWindowType MainInterfaceTypes =
        GUIWindowType.BottomUI
        | GUIWindowType.HUDFlow
        | GUIWindowType.HUDName
        | GUIWindowType.SceneUI
        | GUIWindowType.WindowUI
        | GUIWindowType.ModelAnd3DUI
        | GUIWindowType.UISystemMsgTip;

    private static readonly Vector2 s_meetingPoint = new(0f, 256f);
    private static readonly Vector2 s_slide = new(512f, 0f);

    public readonly Dictionary<string, GameObject> uiCacheDic = [];
    public readonly GameObject? guiRoot = GameObject.Find("GUI_ROOT");
    /// <summary>
    /// Collects what MaskWindow returned while the main interface was hidden, for UnMaskWindow to
    /// take back. It is 0 again after a show.
    /// </summary>
    public int currentMaskWindowValue;
    public RectTransform? m_goBossBornBG;
    public RectTransform? m_goBossBornText;

    /// <summary>
    /// Holds the latest unfinished request for each cache name. The value is a bare token, compared
    /// by identity.
    /// </summary>
    private readonly Dictionary<string, object> _loading = [];

    /// <summary>Slides the two strips together, lets them grow and fade, and then destroys the banner.</summary>
    /// <param name="paramList">The seconds of the slide, the last scale, the seconds to reach that, and the seconds of the fade.</param>
    /// <param name="second">The seconds in which the strips reach their natural size.</param>
    public void TweenStart(GameObject go, Vector4 paramList, float second)
    {
        Transform banner = go.Transform;
        if (guiRoot.OrNull()?.Transform.Find(BannerLayerPath) is { } layer)
            banner.SetParent(layer, keepWorldPose: true);
        (banner.LocalPosition, banner.LocalScale) = (Vector3.Zero, Vector3.One);

        var background = banner.Require<Image>("BossBornBG");
        var text = banner.Require<Image>("BossBornText");
        (m_goBossBornBG, m_goBossBornText) = (background.RectTransform, text.RectTransform);
        // The background starts at (-512, 256) and the text at (512, 256); they meet at (0, 256).
        Animate(background.RectTransform, s_meetingPoint - s_slide, text, null);
        // Only this chain destroys the banner, once the background has faded. A slide of 0.3
        // seconds, a growth of 0.2 and a fade of 0.5 give it a life of about one second.
        Animate(text.RectTransform, s_meetingPoint + s_slide, background, () => EngineObject.Destroy(go));

        void Animate(RectTransform strip, Vector2 start, Image other, Action? onFaded)
        {
            strip.AnchoredPosition3D = start;
            strip
                .TweenAnchoredPosition(s_meetingPoint, paramList.X)
                .OnComplete(() => strip.TweenScale(1f, second).OnComplete(Leave));

            void Leave()
            {
                // The last scaling and the fade start together, and each strip fades the other.
                // The fade alone decides the end: with Z at 1 and W at 0.5, the banner goes
                // halfway through the scaling.
                strip.TweenScale(paramList.Y, paramList.Z);
                other.TweenAlpha(0f, paramList.W).OnComplete(onFaded);
            }
        }
    }

    public void Init()
    {
        // Removing first keeps a repeated Init from leaving two listeners, which would handle each
        // request twice.
        MsgDispatcher.RemoveEventListener(GlobalEventType.REQ_SHOW_WINDOW, OnCreateWindow);
        MsgDispatcher.AddEventListener(GlobalEventType.REQ_SHOW_WINDOW, OnCreateWindow);
    }

    public void UnRegesterEventListener()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.REQ_SHOW_WINDOW, OnCreateWindow);
        DestoryAll();
    }

    /// <param name="param">Whether to open, an unread flag, the window's name, its number, and the two timings of <see cref="TweenStart"/>.</param>
    public void OnCreateWindow(object?[]? param)
    {
        // Needs at least three elements with a bool first and a string third, and ignores anything
        // else. The number and the timings may be absent.
        if (param is not [bool open, _, string window, ..])
            return;

        string name = window.ToLowerInvariant();
        if (name == MainInterface)
        {
            SetGUIRootState(open);
            return;
        }

        // "BossA" with number 3 becomes "bossa_3", and without a number "bossa_". A close must
        // carry the same number as its open.
        string cacheName = FormattableString.Invariant($"{name}_{param.ElementAtOrDefault(3)}");
        if (open)
            CreateUI(name, cacheName, param.ElementAtOrDefault(4), param.ElementAtOrDefault(5));
        else
            DestoryUI(cacheName);
    }

    public void SetGUIRootState(bool state)
    {
        if (CSGUIMaskManager.Instance.OrNull() is not { } masks)
            return;

        if (state)
        {
            masks.UnMaskWindow(currentMaskWindowValue);
            currentMaskWindowValue = 0;
        }
        else
            currentMaskWindowValue |= masks.MaskWindow((int)MainInterfaceTypes);
    }

    /// <param name="param1">The banner's timing, a 4-vector.</param>
    /// <param name="param2">The banner's growth time in seconds.</param>
    public void CreateUI(string name, string cacheName, object? param1, object? param2)
    {
        // A value of another type gives a zero vector, and a null growth time gives 0, so those
        // steps take no time.
        Vector4 paramList = param1 as Vector4? ?? default;
        float second = Convert.ToSingle(param2, System.Globalization.CultureInfo.InvariantCulture);
        string package = $"ui/windows/bossborn/{name}.ab";
        // Replaces the token of an earlier load under this name, so that load's callback gives up
        // when it arrives.
        object request = _loading[cacheName] = new object();
        AssetLoader.LoadAssetAsGameObject(
            [cacheName, param1, package, param2],
            package,
            null,
            false,
            1,
            (_, template, _) =>
            {
                // It may have been closed, or asked for again, while it loaded.
                if (_loading.GetValueOrDefault(cacheName) != request)
                    return;

                // Removed before the template is checked, so a failed load does not stay listed as
                // pending.
                _loading.Remove(cacheName);
                if (!template.IsAlive())
                    return;

                GameObject window = UIManager.CreateWindow(template, -1, package).GameObject;
                window.Name = cacheName;
                AddUI(window, cacheName);
                // The comparison is case-sensitive, so a direct caller must pass the cache name in
                // lower case, as OnCreateWindow does.
                if (cacheName.Contains(BannerMark, StringComparison.Ordinal))
                    TweenStart(window, paramList, second);
            },
            null,
            eABLoadPriority.eImportant
        );
    }

    public void AddUI(GameObject go, string name)
    {
        // Closes a window already open under this name. It must come before the store, because it
        // removes the entry.
        DestoryUI(name);
        uiCacheDic[name] = go;
    }

    public void DestoryUI(string name)
    {
        // Without its token, a load still under way drops its template on arrival, so closing also
        // works before the window exists.
        _loading.Remove(name);
        // A banner that has destroyed itself is still listed here; its entry is removed and the
        // dead object skipped.
        if (uiCacheDic.Remove(name, out GameObject? window))
            window.OrNull()?.GetComponent<CSGUIWindowLua>().OrNull()?.Close();
    }

    public void DestoryAll()
    {
        // Loads that have no window yet are not among the keys below, so they are dropped here.
        _loading.Clear();
        // Loops over a copy of the keys because DestoryUI removes entries as it goes.
        foreach (string name in uiCacheDic.Keys.ToArray())
            DestoryUI(name);
    }
}
