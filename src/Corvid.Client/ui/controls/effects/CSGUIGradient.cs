using CorvidEngine.UI;

/// <summary>Colours a graphic along its width or height. Beyond its ends the gradient keeps the colour of the nearer key.</summary>
public class CSGUIGradient : MeshEffect
{
    public DirType _dir = DirType.Horizontal;
    public BlendType _blend = BlendType.Override;

    /// <summary>Subtracted from a vertex's place along the graphic, 0 at one end and 1 at the other.</summary>
    public float _offset;

    public ColorGradient _gradient = new([new(Color.Black, 0f), new(Color.White, 0f)], []);

    /// <summary>How many colour keys span the graphic.</summary>
    public int ColorNum = 3;
    public ColorKey[] mColors = [];
    public AlphaKey[] mAlphas = [];

    /// <summary>The spacing of the colour keys.</summary>
    public float weight;

    protected override void OnCreated() => Init();

    public enum DirType
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    public enum BlendType
    {
        None = 0,
        Override = 1,
        Add = 2,
        Multiply = 3,
    }

    public static Color BlendColor(Color vertex, Color gradient, BlendType blend) =>
        blend switch
        {
            BlendType.Multiply => vertex * gradient,
            BlendType.Add => vertex + gradient,
            _ => gradient,
        };

    /// <summary>The gradient keeps its keys until colours are next set.</summary>
    public void Init()
    {
        mColors = new ColorKey[ColorNum];
        mAlphas = new AlphaKey[ColorNum];
        Array.Fill(mColors, new ColorKey(Color.Black, 0f));
        Array.Fill(mAlphas, new AlphaKey(1f, 0f));
        weight = 1f / (ColorNum - 1);
    }

    public void SetGradientColorCount(int count)
    {
        if (count == ColorNum)
            return;

        ColorNum = count;
        Init();
    }

    /// <summary>Takes texts such as "#ff8000"; those beyond <see cref="ColorNum"/> have no key and are left out.</summary>
    public void SetGradientColor(string[]? colors)
    {
        if (colors is null || mColors.Length == 0)
            return;

        for (int index = 0; index < Math.Min(colors.Length, mColors.Length); index++)
        {
            // With a single colour the spacing is infinite; its one key stays at the start.
            float time = index == 0 ? 0f : weight * index;
            mColors[index] = new ColorKey(Lua.UIHelper.HTMLRGBTOColor(colors[index]), time);
        }
        _gradient = new ColorGradient(mColors, mAlphas);
        Graphic.OrNull()?.SetAllDirty();
    }

    public void SetGradientOffset(float offset)
    {
        _offset = offset;
        Graphic.OrNull()?.SetAllDirty();
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0)
            return;

        bool isX = _dir != DirType.Vertical;
        float inverseLength = GetInverseLength(mesh.Vertices, isX, out float least, out _);
        foreach (ref UIVertex vertex in mesh.Vertices)
        {
            float along = isX ? vertex.Position.X : vertex.Position.Y;
            Color color = _gradient.Evaluate((along - least) * inverseLength - _offset);
            vertex.Color = BlendColor(vertex.Color, color, _blend);
        }
    }

    /// <summary>Infinite when every vertex has the same place on the axis.</summary>
    public static float GetInverseLength(ReadOnlySpan<UIVertex> vertices, bool isX, out float min, out float max)
    {
        (min, max) = (float.MaxValue, float.MinValue);
        foreach (UIVertex vertex in vertices)
        {
            float along = isX ? vertex.Position.X : vertex.Position.Y;
            (min, max) = (MathF.Min(min, along), MathF.Max(max, along));
        }
        return 1f / (max - min);
    }

    /// <summary>A colour at a place from 0 to 1.</summary>
    public readonly record struct ColorKey(Color color, float time);

    /// <summary>An opacity at a place from 0 to 1.</summary>
    public readonly record struct AlphaKey(float alpha, float time);

    /// <summary>Colours between keys, mixed between the two nearest. Before the first key and after the last it keeps
    /// their colour, and an undefined place takes the first key's.</summary>
    public sealed class ColorGradient(ColorKey[] colors, AlphaKey[] alphas)
    {
        private readonly ColorKey[] _colors = [.. colors.OrderBy(key => key.time)];
        private readonly AlphaKey[] _alphas = [.. alphas.OrderBy(key => key.time)];

        // The keys' places apart, so that finding a vertex's keys allocates nothing.
        private float[] ColorTimes => field ??= [.. _colors.Select(key => key.time)];
        private float[] AlphaTimes => field ??= [.. _alphas.Select(key => key.time)];

        public Color Evaluate(float time)
        {
            Color color = Color.White;
            if (ColorTimes.Length > 0)
            {
                (int from, int to, float fraction) = Locate(ColorTimes, time);
                color = Color.Lerp(_colors[from].color, _colors[to].color, fraction);
            }
            if (AlphaTimes.Length > 0)
            {
                (int from, int to, float fraction) = Locate(AlphaTimes, time);
                color.A = Maths.Lerp(_alphas[from].alpha, _alphas[to].alpha, fraction);
            }
            return color;
        }

        /// <summary>The two keys around a place, and how far it lies from the first to the second.</summary>
        private static (int From, int To, float Fraction) Locate(float[] times, float time)
        {
            if (!float.IsFinite(time) || time <= times[0])
                return (0, 0, 0f);

            for (int index = 1; index < times.Length; index++)
            {
                (float begin, float end) = (times[index - 1], times[index]);
                if (time <= end)
                    return (index - 1, index, (time - begin) / (end - begin));
            }
            return (times.Length - 1, times.Length - 1, 0f);
        }
    }
}
