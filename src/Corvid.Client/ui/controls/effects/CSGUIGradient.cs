using CorvidEngine.UI;

/// <summary>Colours a graphic along its width or height. Beyond its ends the gradient keeps the colour of the nearer one.</summary>
public class CSGUIGradient : MeshEffect
{
    public DirType _dir = DirType.Horizontal;
    public BlendType _blend = BlendType.Override;
    public float _offset;

    /// <summary>The colours from the left or bottom edge on, evenly spaced.</summary>
    public Color[] _gradient = [Color.White];

    /// <summary>How many colours span the graphic when they are next set.</summary>
    public int ColorNum = 3;

    private int? _keyCount;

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

    public void SetGradientColorCount(int count) => ColorNum = count;

    /// <summary>Takes texts such as "#ff8000".</summary>
    public void SetGradientColor(string[]? colors)
    {
        if (colors is null)
            return;

        (_gradient, _keyCount) = (Array.ConvertAll(colors, Lua.UIHelper.HTMLRGBTOColor), ColorNum);
        SetDirty();
    }

    public void SetGradientOffset(float offset) => ChangeMesh(ref _offset, offset);

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || _gradient.Length == 0)
            return;

        int axis = _dir == DirType.Vertical ? 1 : 0;
        (float least, float greatest) = (float.MaxValue, float.MinValue);
        foreach (ref UIVertex vertex in mesh.Vertices)
            (least, greatest) = (MathF.Min(least, vertex.Position[axis]), MathF.Max(greatest, vertex.Position[axis]));
        foreach (ref UIVertex vertex in mesh.Vertices)
            vertex.Color = BlendColor(
                vertex.Color,
                Evaluate(Maths.InverseLerp(least, greatest, vertex.Position[axis]) - _offset),
                _blend
            );
    }

    private Color Evaluate(float position)
    {
        int last = _gradient.Length - 1;
        float key = Maths.Clamp(position * ((_keyCount ?? _gradient.Length) - 1), 0f, last);
        return Color.Lerp(_gradient[(int)key], _gradient[Math.Min((int)key + 1, last)], key % 1f);
    }
}
