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

    /// <summary>The cell shown, and the column and row written last; -1 for none.</summary>
    public int Faceindex = -1;
    public int offsetX = -1;
    public int offsetY = -1;

    public Expressions _ExpressionMap = new();
    public Expression? curExpression;

    private const int Columns = 8;

    private static readonly ShaderProperty FaceOffX = "_FaceOffX";
    private static readonly ShaderProperty FaceOffY = "_FaceOffY";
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

    private Material? _givenMaterial;
    private Material? _written;

    public ExpressionPlay()
    {
        for (int column = 0; column < Columns; column++)
            _ExpressionMap.expressionMap[column.ToString(CultureInfo.InvariantCulture)] = InColumn(column);
    }

    // The renderer is asked each time, since a pooled body gets new materials in every life.
    private Material? bodyMat => _givenMaterial.OrNull() ?? GetComponent<Renderer>().OrNull()?.Material;

    /// <summary>An unknown name changes nothing.</summary>
    public void Play(string name)
    {
        if (_ExpressionMap.GetExpression(name) is not { } expression)
            return;

        (curExpression, index) = (expression, name);
        expression.Play(lp: true);
        FlushExpression(expression.GetCurFaceIndex());
    }

    public void PlayExpression() => Play(index);

    public void SetBodyMat(Material? mat) => _givenMaterial = mat;

    protected override void OnFirstFrame() => PlayExpression();

    protected override void OnFrame()
    {
        if (curExpression is not null && curExpression.Update(Time.Delta))
            FlushExpression(curExpression.GetCurFaceIndex());
    }

    private static Expression InColumn(int column) =>
        new(Array.ConvertAll(Timing, step => new ExpressionFrame(step.Row * Columns + column, step.Seconds)));

    // Each offset is written only when it changes; a material that is new to the player has had neither.
    private void FlushExpression(int cell)
    {
        if (bodyMat is not { } material)
            return;

        if (!ReferenceEquals(material, _written))
            (_written, Faceindex, offsetX, offsetY) = (material, -1, -1, -1);
        if (cell < 0)
        {
            if (cell == Faceindex)
                return;

            (offsetX, offsetY, Faceindex) = (-1, -1, cell);
            material.SetFloat(FaceOffX, -1f);
            return;
        }

        Faceindex = cell;
        var (row, column) = Math.DivRem(cell, Columns);
        if (column != offsetX)
        {
            offsetX = column;
            material.SetFloat(FaceOffX, column * 0.125f);
        }
        if (row != offsetY)
        {
            offsetY = row;
            material.SetFloat(FaceOffY, 0.75f - row * 0.25f);
        }
    }
}
