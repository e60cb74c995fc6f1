using CorvidEngine.Rendering;
using SceneMap;

namespace TriggerSystem;

/// <summary>
/// Sorts the triggers under it into square cells of the ground. Each frame it examines one contact against the triggers
/// of one cell, so its cost does not grow with the number of either.
/// </summary>
public class GridEventSystem : Behaviour
{
    /// <summary>Cells in a row. A position beyond them shares the cell of another row.</summary>
    public int GridWidth = 10;
    public int GridHeight = 10;
    public int CellSize = 2;

    /// <summary>Contacts add themselves here; one of them is examined in each frame, round robin.</summary>
    public readonly List<IGridContact> TriggerContacts = [];
    public int TriggerContactInterator;

    /// <summary>Shown by a developer overlay. Nothing counts it yet.</summary>
    public static int ActiveEvents;

    private static readonly Color CountedCell = new(1f, 0f, 0f, 0.2f);
    private static readonly Color WaitingCell = new(0f, 0f, 1f, 0.2f);

    private readonly Dictionary<int, ILocalTriggerList> GridDictionary = [];

    /// <summary>Without it contacts are counted in their cells, but set no trigger off.</summary>
    public bool EnableTouching;

    /// <summary>Draws the cells and the groups in each frame, for inspection.</summary>
    public bool drawGizmos;

    /// <summary>
    /// The column plus the row times <see cref="GridWidth"/>. A key beyond the range of an int is held at its edge,
    /// short of <see cref="IGridContact.NoCell"/>.
    /// </summary>
    public int GetIndex(Vector3 pos)
    {
        double key = Math.Floor((double)(pos.X / CellSize)) + Math.Floor((double)(pos.Z / CellSize)) * GridWidth;
        return (int)Math.Clamp(key, IGridContact.NoCell + 1d, int.MaxValue);
    }

    public void Register(ILocalTrigger gm)
    {
        int key = GetIndex(gm.TriggerTransform.Position);
        if (!GridDictionary.TryGetValue(key, out ILocalTriggerList? cell))
            GridDictionary[key] = cell = [];
        cell.Add(gm);
    }

    /// <summary>Takes a contact out of the cell in which it was last counted, and out of that cell's triggers.</summary>
    public void LeaveLast(IGridContact ga)
    {
        if (
            ga.TouchingGrid == IGridContact.NoCell
            || !GridDictionary.TryGetValue(ga.TouchingGrid, out ILocalTriggerList? cell)
        )
            return;

        ga.TouchingGrid = IGridContact.NoCell;
        cell.EnterCount--;
        foreach (ILocalTrigger trigger in cell)
        {
            if (trigger.WasEntered(ga))
                trigger.OnLeave(ga);
        }
    }

    public void Clear()
    {
        foreach (ILocalTriggerList cell in GridDictionary.Values)
        {
            cell.EnterCount--;
            foreach (ILocalTrigger trigger in cell)
                trigger.OnExit(null);
        }
    }

    protected override void OnCreated()
    {
        foreach (Transform child in Transform.Children)
        {
            if (child.GameObject.TryGetComponent(out LocalTrigger? trigger))
                Register(trigger);
        }
    }

    protected override void OnFrame()
    {
        if (drawGizmos)
            DrawGizmos();
        if (TriggerContacts.Count == 0)
            return;
        if (TriggerContactInterator >= TriggerContacts.Count)
            TriggerContactInterator = 0;

        // A destroyed contact is dropped in its turn, leaving what it still stood in.
        IGridContact contact = TriggerContacts[TriggerContactInterator];
        if (contact.IsAlive())
        {
            TriggerContactInterator++;
            Examine(contact);
        }
        else
        {
            TriggerContacts.RemoveAt(TriggerContactInterator);
            LeaveLast(contact);
        }
    }

    /// <summary>
    /// Draws each cell of the <see cref="GridWidth"/> by <see cref="GridHeight"/> area: a red slab where a contact is
    /// counted, a blue one where triggers wait, a white outline where there are none; and each group's reach. A slab
    /// lies at the height of its cell's first trigger, so that the ground does not hide it; an outline at the grid's.
    /// </summary>
    public void DrawGizmos()
    {
        float height = Transform.Position.Y;
        for (int row = 0; row < GridHeight; row++)
        {
            for (int column = 0; column < GridWidth; column++)
            {
                var centre = new Vector3((column + 0.5f) * CellSize, height, (row + 0.5f) * CellSize);
                if (!GridDictionary.TryGetValue(column + row * GridWidth, out ILocalTriggerList? cell))
                {
                    DrawOutline(centre);
                    continue;
                }

                if (cell is [{ } first, ..] && first.TriggerTransform.IsAlive())
                    centre = centre with { Y = first.TriggerTransform.Position.Y };
                DebugBoxes.Draw(
                    centre,
                    new Vector3(CellSize, 0.2f, CellSize),
                    cell.EnterCount > 0 ? CountedCell : WaitingCell
                );
            }
        }

        foreach (ILocalTriggerList cell in GridDictionary.Values)
        {
            foreach (ILocalTrigger trigger in cell)
            {
                if (trigger is LocalTriggerGroup group && group.IsAlive())
                    group.DrawGizmos();
            }
        }
    }

    protected override void OnDestroyed() => GridDictionary.Clear();

    // The edges of a box a cell wide and 0.1 high.
    private void DrawOutline(Vector3 centre)
    {
        float half = CellSize * 0.5f;
        for (int level = 0; level < 2; level++)
        {
            float y = centre.Y + (level - 0.5f) * 0.1f;
            Vector3 a = new(centre.X - half, y, centre.Z - half),
                b = new(centre.X + half, y, centre.Z - half),
                c = new(centre.X + half, y, centre.Z + half),
                d = new(centre.X - half, y, centre.Z + half);
            DebugDraw.Line(a, b, Color.White);
            DebugDraw.Line(b, c, Color.White);
            DebugDraw.Line(c, d, Color.White);
            DebugDraw.Line(d, a, Color.White);
            if (level == 0)
            {
                foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[a, b, c, d])
                    DebugDraw.Line(corner, corner with { Y = y + 0.1f }, Color.White);
            }
        }
    }

    private void Examine(IGridContact contact)
    {
        int key = GetIndex(contact.ContactTransform.Position);
        if (!GridDictionary.TryGetValue(key, out ILocalTriggerList? cell))
        {
            LeaveLast(contact);
            return;
        }

        if (key != contact.TouchingGrid)
        {
            LeaveLast(contact);
            contact.TouchingGrid = key;
            cell.EnterCount++;
        }
        if (!EnableTouching)
            return;

        foreach (ILocalTrigger trigger in cell)
            trigger.OnTouching(contact);
    }
}
