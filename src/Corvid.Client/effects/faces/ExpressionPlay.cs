using System.Globalization;
using CorvidEngine.Rendering;

namespace Charactors;

/// <summary>
/// Animates a face by moving the material of its renderer over a sheet of 8 by 4 cells. The expressions "0" to "7" each
/// run down their own column and back.
/// </summary>
public sealed class ExpressionPlay : Behaviour
{
    /// <summary>The name of the expression to play.</summary>
    public string index = "0";

    private const int Columns = 8;
    private const int Rows = 4;

    private static readonly ShaderProperty OffsetX = "_FaceOffX";
    private static readonly ShaderProperty OffsetY = "_FaceOffY";
    private static readonly (int Row, float Seconds)[] Timing =
    [
        (0, 0.05f),
        (1, 0.05f),
        (2, 0.05f),
        (3, 0.25f),
        (2, 0.025f),
        (1, 0.025f),
        (0, 2.12f),
    ];

    private readonly Dictionary<string, Expression> _expressions = Enumerable
        .Range(0, Columns)
        .ToDictionary(column => column.ToString(CultureInfo.InvariantCulture), InColumn);
    private Expression? _current;
    private Material? _givenMaterial;

    // The renderer is asked each time, since a pooled body gets new materials in every life.
    private Material? bodyMat => _givenMaterial.OrNull() ?? GetComponent<Renderer>().OrNull()?.Material;

    /// <summary>An unknown name changes nothing.</summary>
    public void Play(string name)
    {
        if (!_expressions.TryGetValue(name, out Expression? expression))
            return;

        (_current, index) = (expression, name);
        expression.Play(lp: true);
        FlushExpression(expression.GetCurFaceIndex());
    }

    public void PlayExpression() => Play(index);

    public void SetBodyMat(Material? mat) => _givenMaterial = mat;

    protected override void OnFirstFrame() => PlayExpression();

    protected override void OnFrame()
    {
        if (_current is not null && _current.Update(Time.Delta))
            FlushExpression(_current.GetCurFaceIndex());
    }

    private static Expression InColumn(int column) =>
        new(Array.ConvertAll(Timing, step => new ExpressionFrame(step.Row * Columns + column, step.Seconds)));

    private void FlushExpression(int cell)
    {
        if (bodyMat is not { } material)
            return;

        var (row, column) = Math.DivRem(cell, Columns);
        material.SetFloat(OffsetX, (float)column / Columns);
        material.SetFloat(OffsetY, (Rows - 1f - row) / Rows);
    }
}
