using System.Globalization;

namespace NetWorkUnit;

/// <summary>The bag of any scene entity. Its named properties are declared in <see cref="entity_source"/>; positions are in centimetres.</summary>
public partial class entity_attr : EntityAttribute
{
    private string? _guid;

    /// <summary>The type and the id as they were when this was first read.</summary>
    public string guid => _guid ??= string.Create(CultureInfo.InvariantCulture, $"{type}_{id}_");

    /// <summary>Keeps the move of an entity that has no scene object yet.</summary>
    public void UpdateMovePosition(int sx, int sy, int tx, int ty) => (x, y, this.tx, this.ty) = (sx, sy, tx, ty);

    public bool IsMoving() => tx >= 0 && ty >= 0 && (tx, ty) != (0, 0) && (x, y) != (0, 0);

    public override void OnRecycle()
    {
        base.OnRecycle();
        _guid = null;
    }
}
