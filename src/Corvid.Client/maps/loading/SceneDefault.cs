/// <summary>The layers that the game sorts its objects into, and their masks. Start-up replaces the defaults by the content's numbers.</summary>
public static class SceneDefault
{
    public const int LAYER_DEFAULT = 0;

    /// <summary>Models shown inside the UI. It has no name to be looked up by.</summary>
    public const int LAYER_3DGUI = 20;

    private static int s_UI_MASK;
    private static int s_SCENE_INVISIBLE_MASK;

    static SceneDefault()
    {
        Reset();
        Engine.Stopped += Reset;
    }

    public static int LAYER_TOUCH_GROUND { get; set; }
    public static int LAYER_NAV { get; set; }
    public static int LAYER_ACTOR { get; set; }
    public static int LAYER_PLAYER { get; set; }
    public static int LAYER_SHADOWCAST { get; private set; }
    public static int LAYER_SHADOWRECEIVE { get; private set; }

    /// <summary>Where a UI model goes while it is hidden.</summary>
    public static int LAYER_OUTUI { get; private set; }
    public static int LAYER_WALL { get; private set; }
    public static int LAYER_SCENE_VISIBLE { get; private set; }
    public static int LAYER_SCENE_INVISIBLE { get; private set; }
    public static int LAYER_UI3D_SHOWCASE0 { get; private set; }
    public static int LAYER_UI3D_SHOWCASE1 { get; private set; }
    public static int LAYER_UI3D_SHOWCASE2 { get; private set; }
    public static int LAYER_UI3D_SHOWCASE3 { get; private set; }

    /// <summary>Kept for the scripts.</summary>
    public static byte EFFECT_MAX_LOD { get; set; }

    /// <summary>What a touch on the world can hit.</summary>
    public static int TOUCHMASK { get; private set; }

    /// <summary>The layers of the models that the UI shows.</summary>
    public static int UI_MASK
    {
        get
        {
            if (s_UI_MASK == 0)
                Initialize();
            return s_UI_MASK;
        }
    }

    /// <summary>What the map camera does not draw.</summary>
    public static int SCENE_INVISIBLE_MASK
    {
        get
        {
            if (s_SCENE_INVISIBLE_MASK == 0)
                Initialize();
            return s_SCENE_INVISIBLE_MASK;
        }
    }

    /// <summary>A name that the content does not define gives the layer -1, and bit 31 in a mask.</summary>
    public static void Initialize()
    {
        Assign(static (name, _) => Layers.NameToLayer(name));
        s_UI_MASK = MaskOf(
            LAYER_3DGUI,
            LAYER_OUTUI,
            LAYER_UI3D_SHOWCASE0,
            LAYER_UI3D_SHOWCASE1,
            LAYER_UI3D_SHOWCASE2,
            LAYER_UI3D_SHOWCASE3
        );
        s_SCENE_INVISIBLE_MASK = s_UI_MASK | MaskOf(LAYER_SCENE_INVISIBLE);
    }

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    private static void Reset()
    {
        Assign(static (_, usual) => usual);
        (s_UI_MASK, s_SCENE_INVISIBLE_MASK, EFFECT_MAX_LOD) = (0, 0, 100);
    }

    private static void Assign(Func<string, int, int> layer)
    {
        LAYER_TOUCH_GROUND = layer("TouchGroundLayer", 8);
        LAYER_NAV = layer("NavMeshLayer", 9);
        LAYER_ACTOR = layer("ActorLayer", 10);
        LAYER_PLAYER = layer("PlayerLayer", 11);
        LAYER_SHADOWCAST = layer("ShadowCaster", 14);
        LAYER_SHADOWRECEIVE = layer("ShadowReceiver", 15);
        LAYER_OUTUI = layer("OutUI", 21);
        LAYER_WALL = layer("WALL", 23);
        LAYER_SCENE_VISIBLE = layer("SCENE_VISIBLE", 24);
        LAYER_SCENE_INVISIBLE = layer("SCENE_INVISIBLE", 25);
        LAYER_UI3D_SHOWCASE0 = layer("UI3D_SHOWCASE0", 13);
        LAYER_UI3D_SHOWCASE1 = layer("UI3D_SHOWCASE1", 16);
        LAYER_UI3D_SHOWCASE2 = layer("UI3D_SHOWCASE2", 18);
        LAYER_UI3D_SHOWCASE3 = layer("UI3D_SHOWCASE3", 19);
        TOUCHMASK = MaskOf(LAYER_TOUCH_GROUND, LAYER_NAV, LAYER_ACTOR);
    }
}
