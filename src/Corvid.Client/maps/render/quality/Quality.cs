/*
 * Opens a settings panel from a button, loading it on the first press and showing the same one
 * again while it lives. Bind wires the controls: a listener carries the user's change to
 * QualitySettings or the screen size, and a refresher carries the engine's value back without
 * raising that listener. Choosing a level goes through SetLevel, which stores the level and then
 * runs the refreshers. The screen size stands apart: OnCreated records the starting size,
 * setDesignContentScale switches between it and a smaller one, and OnAppPause requests a size
 * again on resuming.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Loaders;

namespace CustomShaders;

/// <summary>A developers' button that opens a panel over the engine's own quality settings.</summary>
public sealed class Quality : Behaviour
{
    private const string PanelPackage = "ui/windows/layout/story/quality.ab";
    private const int DesignWidth = 1280;
    private const int DesignHeight = 720;

    /// <summary>
    /// Skin weights by position in the bone list: index 2 means 4 weights. The list's captions in
    /// Bind must keep this order.
    /// </summary>
    private static readonly int[] BoneCounts = [1, 2, 4];

    /// <summary>
    /// Filled by Bind and run in order by ApplySettings; empty until a panel has been bound.
    /// </summary>
    private readonly List<Action> _refreshers = [];
    private Text? mShowText;

    /// <summary>The level whose name the panel shows.</summary>
    public int currentIndex;
    /// <summary>
    /// The screen size when this object was created, read before this class requests another.
    /// </summary>
    private int defaultWidth;
    private int defaultHeight;

    // The design size, once worked out; 0 until then.
    private int scaleWidth;
    private int scaleHeight;
    private GameObject? qualityGo;
    private Dropdown? total;
    private Dropdown? bone;
    private Dropdown? vsny;
    private Dropdown? tex;
    private Toggle? anisotropicFiltering;
    private Toggle? antiAliasing;
    private Toggle? billboardsFaceCameraPosition;
    private Toggle? softParticles;
    private Toggle? resolution;
    private Slider? lodbias;

    /// <summary>Goes on to the next quality level.</summary>
    public void OnClickBtn() => SetLevel(currentIndex + 1 < QualitySettings.Names.Count ? currentIndex + 1 : 0);

    /// <summary>Has the controls show the engine's settings.</summary>
    public void ApplySettings() => _refreshers.ForEach(refresh => refresh());

    /// <summary>Applies a choice of one of the panel's lists, known by the name of its object.</summary>
    public void OnDropChanged(GameObject control, int index)
    {
        // The names must match the last part of the paths given to BindDropdown; an object with
        // another name changes nothing.
        switch (control.Name)
        {
            case "bone":
                QualitySettings.SkinWeights = BoneCounts[index];
                break;
            case "texture":
                QualitySettings.TextureLimit = index;
                break;
            case "total":
                // A level brings its own values for other settings, so this goes through SetLevel
                // to refresh the other controls too.
                SetLevel(index);
                break;
            case "vsny":
                QualitySettings.VSyncCount = index;
                break;
        }
    }

    /// <summary>Applies one of the panel's switches, known by the name of its object.</summary>
    public void OnValueChanged(GameObject control, bool isOn)
    {
        switch (control.Name)
        {
            case "anisotropicFiltering":
                QualitySettings.AnisotropicFiltering = isOn;
                break;
            case "antiAliasing":
                // On asks for 2 samples. The switch reads back any count above 0 as on, so a level
                // with 4 also shows as on.
                QualitySettings.AntiAliasing = isOn ? 2 : 0;
                break;
            case "billboardsFaceCameraPosition":
                QualitySettings.BillboardsFaceCameraPosition = isOn;
                break;
            case "softParticles":
                QualitySettings.SoftParticles = isOn;
                break;
            case "resolution":
                setDesignContentScale(isOn);
                break;
        }
    }

    /// <summary>Switches between the screen's own size and the smallest of its shape that holds 1280 by 720.</summary>
    public void setDesignContentScale(bool isOn)
    {
        if (!isOn)
        {
            Screen.SetResolution(defaultWidth, defaultHeight, fullScreen: true);
            return;
        }

        // Worked out once, on the first switch to the design size. A 2400 by 1080 screen is wider
        // than 16:9, so the height becomes 720 and the width 2400 * 720 / 1080 = 1600. A 2048 by
        // 1536 screen is narrower, so the width becomes 1280 and the height 1536 * 1280 / 2048 =
        // 960.
        if (scaleWidth == 0)
        {
            if (scaleHeight != 0)
                return;

            (int width, int height) =
                Screen.Width * DesignHeight >= Screen.Height * DesignWidth
                    ? (Screen.Width * DesignHeight / Screen.Height, DesignHeight)
                    : (DesignWidth, Screen.Height * DesignWidth / Screen.Width);
            // Only a size smaller than the screen is kept. Otherwise both fields stay 0 and no
            // resolution is requested below.
            if (width < Screen.Width)
                (scaleWidth, scaleHeight) = (width, height);
        }

        if (scaleWidth > 0 && scaleHeight > 0)
        {
            // A size that differs from the last request is never taken for no change.
            scaleWidth ^= 1;
            Screen.SetResolution(scaleWidth, scaleHeight, fullScreen: true);
        }
    }

    protected override void OnCreated()
    {
        this.Require<Button>("Quality/Button").Clicked.AddListener(Open);
        (defaultWidth, defaultHeight) = (Screen.Width, Screen.Height);
        GameObject.KeepAcrossScenes();
    }

    protected override void OnAppPause(bool paused)
    {
        // Only the return to the app matters here; going into the background changes nothing.
        if (paused)
            return;

        if (scaleWidth != 0 && scaleHeight != 0)
            Screen.SetResolution(scaleWidth, scaleHeight, fullScreen: true);
        else
            Screen.SetResolution(defaultWidth, defaultHeight, fullScreen: true);
    }

    private void Open()
    {
        // The close button only hides the panel, so an existing one keeps its bindings and need
        // not be loaded again.
        if (qualityGo.IsAlive())
            qualityGo.SetActive(true);
        else
            AssetLoader.LoadAssetAsGameObject(null, PanelPackage, null, false, 1, (_, template, package) =>
                Bind(CloneUtility.CloneGameObject(template, package, Vector3.Zero, Quaternion.Identity))
            );
    }

    private void Bind(GameObject panel)
    {
        // Two presses before the first load ends bring two panels here; the later one replaces the
        // earlier.
        Destroy(qualityGo);
        // The old refreshers hold the controls of the former panel, so they must go before new
        // ones are added.
        _refreshers.Clear();
        (qualityGo = panel).Name = "testQuality";
        panel.KeepAcrossScenes();
        Transform root = panel.Transform;
        mShowText = root.Require<Text>("Quality/text1");
        root.Require<Button>("Quality/Close").Clicked.AddListener(() => panel.SetActive(false));
        resolution = BindToggle("Quality/toggle/resolution", null);

        total = BindDropdown("Quality/Drop/total", QualitySettings.Names, () => QualitySettings.Level);
        // Array.IndexOf gives -1 for a weight count outside BoneCounts, which BindDropdown has to
        // allow for.
        bone = BindDropdown("Quality/Drop/bone", ["1根", "2根", "4根"], () =>
            Array.IndexOf(BoneCounts, QualitySettings.SkinWeights)
        );
        tex = BindDropdown("Quality/Drop/texture", ["全分辨率", "1/2分辨率", "1/4分辨率", "1/8分辨率"], () =>
            QualitySettings.TextureLimit
        );
        vsny = BindDropdown("Quality/Drop/vsny", ["垂直同步关", "VBlank", "Second VBlank"], () =>
            QualitySettings.VSyncCount
        );

        anisotropicFiltering = BindToggle("Quality/toggle/anisotropicFiltering", () =>
            QualitySettings.AnisotropicFiltering
        );
        antiAliasing = BindToggle("Quality/toggle/antiAliasing", () => QualitySettings.AntiAliasing > 0);
        billboardsFaceCameraPosition = BindToggle("Quality/toggle/billboardsFaceCameraPosition", () =>
            QualitySettings.BillboardsFaceCameraPosition
        );
        softParticles = BindToggle("Quality/toggle/softParticles", () => QualitySettings.SoftParticles);

        Slider slider = lodbias = root.Require<Slider>("Quality/Drop/Slider");
        slider.ValueChanged.AddListener(value => QualitySettings.LodBias = value);
        _refreshers.Add(() => slider.SetWithoutNotice(QualitySettings.LodBias));
        // The caption follows the engine's level, so it is also right after a change made through
        // the list.
        _refreshers.Add(() => mShowText.Content = QualitySettings.Names[QualitySettings.Level]);
        panel.Name = "ShowQuality";
        // Binding the panel also selects the last quality level. This comes after the bindings
        // because SetLevel runs the refreshers, which fill the controls.
        SetLevel(QualitySettings.Names.Count - 1);
        resolution.IsOn = false;

        // The design size is the panel's own choice, so the engine has nothing to show on its switch.
        Toggle BindToggle(string path, Func<bool>? read)
        {
            Toggle toggle = root.Require<Toggle>(path);
            toggle.ValueChanged.AddListener(isOn => OnValueChanged(toggle.GameObject, isOn));
            if (read is not null)
                _refreshers.Add(() => toggle.SetWithoutNotice(read()));
            return toggle;
        }

        Dropdown BindDropdown(string path, IReadOnlyList<string> options, Func<int> read)
        {
            Dropdown dropdown = root.Require<Dropdown>(path);
            dropdown.Options = options;
            dropdown.ValueChanged.AddListener(index => OnDropChanged(dropdown.GameObject, index));
            // A negative index means that no option fits the engine's value, so the list keeps its
            // present choice. Setting it without notice matters: a notice from the "total" list
            // would call SetLevel, which would refresh the lists again.
            _refreshers.Add(() => dropdown.SetWithoutNotice(read() is >= 0 and int index ? index : dropdown.Value));
            return dropdown;
        }
    }

    private void SetLevel(int level)
    {
        // The engine's level must be set before the refresh, since the refreshers read the
        // settings back from the engine.
        QualitySettings.Level = currentIndex = level;
        ApplySettings();
    }
}
