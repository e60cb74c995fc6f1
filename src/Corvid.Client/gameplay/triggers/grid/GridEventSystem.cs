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

    private readonly Dictionary<int, ILocalTriggerList> GridDictionary = [];

    /// <summary>Without it contacts are counted in their cells, but set no trigger off.</summary>
    public bool EnableTouching;

    public int GetIndex(Vector3 pos) =>
        Maths.FloorToInt(pos.X / CellSize) + Maths.FloorToInt(pos.Z / CellSize) * GridWidth;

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

    protected override void OnDestroyed() => GridDictionary.Clear();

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
