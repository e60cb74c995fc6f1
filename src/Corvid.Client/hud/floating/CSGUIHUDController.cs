using System.Text;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using PoolSystem;

namespace CSGUI;

/// <summary>A floating text. It keeps a place in the world, from which it jumps, flows and fades, and then despawns itself.</summary>
[ExecutionOrder(HUDProjection.AfterCameras)]
public class CSGUIHUDController : HUDPooledAsset
{
    private const int MostRemapped = 256;

    private static readonly StringBuilder stringBuilder = new();
    private static readonly Dictionary<(Dictionary<char, char> Remapping, string Text), string> s_remapped = [];

    public Text? HUDText;

    /// <summary>What the template's text says before any number is set.</summary>
    private string _ownText = "";
    public Image? HUDImage;
    public Color BaseColor = Color.White;

    /// <summary>What the punch scales; its own rectangle unless given.</summary>
    public RectTransform? TweenTransform;

    public float FlowDelay = 1f;
    public float FlowLife;
    public float FlowVel = 5f;

    /// <summary>Added to the speed of the flow.</summary>
    public float Gravity = -1f;
    public float FlowAngle = 45f;

    public float FadeOutDelay = 1f;
    public float FadeOutSpeed = 1f;

    /// <summary>With a fixed angle, also rises while it fades, in units of the UI's world a second.</summary>
    public bool FadeUp;
    public float FadeUpSpeed = 100f;

    public Vector3 PunchScaleValue;
    public float PunchScaleDuration = 1f;
    public int PunchVibrato = 10;
    public float PunchElasticity = 1f;

    /// <summary>The shortest jump from the hit; 0 for no jump.</summary>
    public float PunchMinPower;
    public float PunchMaxPower;
    public float RandomRange = 1f;
    public float PunchFixAngle = 45f;

    /// <summary>Jumps and flows at set angles to the left or right of up, rather than along the hit.</summary>
    public bool isFixAngle = true;

    protected RectTransform? this_rectTransform;

    /// <summary>+1 when the hit came from the camera's right, else −1.</summary>
    protected float Sign = 1f;

    /// <summary>The direction of the flow when the angle is not fixed.</summary>
    protected Vector3 FontDir;

    /// <summary>The length of the last step of the flow.</summary>
    protected float Delta;
    protected float deltaTime;

    private float _mFlowDelayValue;
    private float _mFlowLifeValue;
    private float _mFadeOutDelayValue;

    /// <summary>The alpha, from 1 down to 0.</summary>
    private float _mFadeLife = 1f;

    /// <summary>Where it is in the world; each frame puts it at the point of the canvas that shows this place.</summary>
    public Vector3 WorldPosition;

    /// <summary>The characters that its texts show in place of others, given by the canvas; none shows them as they are.</summary>
    public Dictionary<char, char>? CharRemapping;

    protected Transform Tweened => TweenTransform.OrNull() ?? Transform;

    public virtual void SetText(string text)
    {
        if (!HUDText.IsAlive())
            return;

        HUDText.Color = BaseColor;
        HUDText.Content = CharRemapping is null ? text : Remap(text, CharRemapping);
    }

    public virtual void SetBornPosition(Vector3 pos) => (WorldPosition, Delta) = (pos, 0f);

    /// <summary>Takes the direction of the hit, and jumps to the side of the screen that it points to.</summary>
    public virtual void SetDirection(Vector3 dir)
    {
        if (GameFrame.mainMapCamera.OrNull() is not { } camera)
            return;

        Vector3 seen = camera.WorldToCamera.MultiplyVector(dir);
        Sign = seen.X >= 0f ? 1f : -1f;
        FontDir = new Vector3(seen.X, -seen.Z, 0f);
        if (PunchMinPower <= 0f)
            return;

        if (isFixAngle)
            FontDir = Tilt(Vector3.Up, Vector3.Forward, PunchFixAngle);
        WorldPosition +=
            FontDir * GameRandom.Range(PunchMinPower, PunchMaxPower)
            + Vector3.Up * GameRandom.Range(-RandomRange, RandomRange);
    }

    public virtual void StartTween()
    {
        Enabled = true;
        (_mFlowDelayValue, _mFadeLife, _mFadeOutDelayValue, _mFlowLifeValue) = (FlowDelay, 1f, FadeOutDelay, FlowLife);
        // A text that gets none keeps the template's own, which the last life may have left faded.
        Paint(BaseColor);
        HUDProjection.Place(Transform, WorldPosition);
        Tweens.Kill(Tweened);
        if (PunchScaleDuration <= 0f)
            return;

        Tweened.LocalScale = Vector3.One;
        // Nothing holds on to the punch, so it goes back to be reused once it dies: a fight starts one with every number.
        Tweened.PunchScale(PunchScaleValue, PunchScaleDuration, PunchVibrato, PunchElasticity).SetRecyclable();
    }

    /// <summary>Plays it in a random direction, to try out a template.</summary>
    public void TestTween()
    {
        SetDirection(
            new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f)).Normalized
        );
        StartTween();
    }

    public override void OnCreate(SpawnPool spawnPool)
    {
        base.OnCreate(spawnPool);
        SelfSetScale(Vector3.One);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _ownText = HUDText.OrNull()?.Content ?? "";
        this_rectTransform = Transform as RectTransform;
        if (!TweenTransform.IsAlive())
            TweenTransform = this_rectTransform;
    }

    // The last number goes, and the template's own words come back, so that a kind shown without a number (a word such
    // as a dodge) says it again each time it is reused.
    public override void Despawn()
    {
        HUDText.OrNull()?.Content = _ownText;
        Tweens.Kill(Tweened);
        Enabled = false;
        base.Despawn();
    }

    protected override void OnLateFrame()
    {
        deltaTime = Time.Delta;
        (Camera? map, Camera? ui) = (GameFrame.mainMapCamera, GameFrame.UICamera);
        if (!map.IsAlive() || !ui.IsAlive())
            return;

        _mFlowDelayValue -= deltaTime;
        if (_mFlowDelayValue < 0f)
            Flow(map.Transform);
        _mFadeOutDelayValue -= deltaTime;
        if (_mFadeOutDelayValue < 0f && !Fade(map, ui))
            return;
        HUDProjection.Place(Transform, WorldPosition);
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(Tweened);
        base.OnDestroyed();
    }

    // A fight shows the same amounts again and again, so the shown texts are kept, a few hundred at most.
    private static string Remap(string text, Dictionary<char, char> remapping)
    {
        if (s_remapped.TryGetValue((remapping, text), out string? known))
            return known;

        stringBuilder.Clear();
        foreach (char character in text)
        {
            if (remapping.TryGetValue(character, out char shown))
                stringBuilder.Append(shown);
        }
        if (s_remapped.Count >= MostRemapped)
            s_remapped.Clear();
        return s_remapped[(remapping, text)] = stringBuilder.ToString();
    }

    private Vector3 Tilt(Vector3 up, Vector3 forward, float angle) => Quaternion.AngleAxis(-Sign * angle, forward) * up;

    private void Flow(Transform camera)
    {
        if (_mFlowLifeValue <= 0f)
            return;

        _mFlowLifeValue -= deltaTime;
        Delta = deltaTime * FlowVel + deltaTime * Gravity;
        Vector3 direction = isFixAngle ? Tilt(camera.Up, camera.Forward, FlowAngle) : FontDir;
        WorldPosition += direction * Delta;
    }

    /// <summary>False once it has despawned.</summary>
    private bool Fade(Camera map, Camera ui)
    {
        _mFadeLife -= deltaTime * FadeOutSpeed;
        if (_mFadeLife < 0f && SpawnPool.IsAlive())
        {
            Despawn();
            return false;
        }

        Paint(BaseColor with { A = MathF.Max(_mFadeLife, 0f) });
        if (!FadeUp || !isFixAngle)
            return true;

        Vector3 raised =
            ui.ScreenToWorldPoint(map.WorldToScreenPoint(WorldPosition)) + Vector3.Up * (FadeUpSpeed * deltaTime);
        WorldPosition = map.ScreenToWorldPoint(ui.WorldToScreenPoint(raised));
        return true;
    }

    private void Paint(Color color)
    {
        HUDText.OrNull()?.Color = color;
        HUDImage.OrNull()?.Color = color;
    }
}
