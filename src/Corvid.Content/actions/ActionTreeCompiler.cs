/*
 * Walks a JSON action tree and writes it depth first: the variables' defaults, the root node with
 * its descendants, a zero long and the tree's name. WriteNode finds a node's class in NodeLayout,
 * creates an instance to supply defaults, and writes code, parameters, slots and children in that
 * order. Faults are reported on the StoredValue where they occur and the walk goes on, so one run
 * can find several; the bytes are then of no use.
 */
using System.Reflection;
using System.Text.Json;
using ActionSystem;

namespace Corvid.Content;

/// <summary>Checks the source of an action tree against the node classes, and writes it node by node.</summary>
internal sealed class ActionTreeCompiler(ActionFileWriter file)
{
    private const int NotShared = -1;

    public void WriteTree(StoredValue tree, string name)
    {
        RejectOtherKeys(tree, ["Variables", "Root"]);
        Dictionary<int, object?> defaults = [];
        foreach (StoredValue variable in tree.Member("Variables")?.Members() ?? [])
        {
            if (FindVariable(variable.Key, variable) is { } id)
                defaults[id] = ReadValue(variable, ActionDefine.GetSharedVariablesType(id));
        }
        file.WriteValues(defaults);

        if (tree.Member("Root") is { } root)
            WriteNode(root);
        else
            tree.Fault("A tree needs a Root.");
        file.Write(0L);
        file.Write(name);
    }

    private static void RejectOtherKeys(StoredValue source, HashSet<string> keys)
    {
        foreach (StoredValue member in source.Members().Where(member => !keys.Contains(member.Key)))
            member.Fault($"Expected one of {string.Join(", ", keys)}.");
    }

    private static int? FindVariable(string name, StoredValue place)
    {
        int id = ActionDefine.GetSharedVariablesIndex(name);
        if (id < 0)
            place.Fault(
                $"There is no shared variable '{name}'{NearestName.Hint(name, ActionDefine.SharedVariableNames)}"
            );
        return id < 0 ? null : id;
    }

    // A file cannot name objects of a scene; they get into a variable while the tree runs.
    private static bool HoldsObjects(Type type) => type == typeof(GameObject) || type == typeof(List<GameObject>);

    private static object? ReadValue(StoredValue source, Type type)
    {
        if (!HoldsObjects(type))
            return source.As(type);
        source.Fault("An object can only come from a shared variable.");
        return null;
    }

    /// <summary>
    /// The id is returned even when the types clash, since the fault is already reported. A
    /// GameObject variable and a list of them may stand in for each other; other types must match
    /// exactly.
    /// </summary>
    private static int BindSlot(StoredValue source, string variable, Type type)
    {
        if (FindVariable(variable, source) is not { } id)
            return NotShared;

        Type held = ActionDefine.GetSharedVariablesType(id);
        if (held != type && !(HoldsObjects(held) && HoldsObjects(type)))
            source.Fault($"{variable} holds {held.Name}, but {type.Name} is needed.");
        return id;
    }

    private void WriteNode(StoredValue source)
    {
        string kind = source.Member("Node")?.As("") ?? "";
        // The class name may be given in full or without its Action ending: "Wait" would match a
        // class named Wait or WaitAction.
        if (
            NodeLayout.All.FirstOrDefault(layout => layout.Class.Name == kind || layout.Class.Name == kind + "Action")
            is not { } layout
        )
        {
            string[] known =
            [
                .. NodeLayout.All.Select(layout =>
                    layout.Class.Name.EndsWith("Action") ? layout.Class.Name[..^"Action".Length] : layout.Class.Name
                ),
            ];
            source.Fault($"There is no node '{kind}'{NearestName.Hint(kind, known)}");
            // Nothing is written for an unknown node, though a parent has already counted it.
            return;
        }

        // The instance's fields and slots hold the defaults that are written when the source
        // leaves a parameter or slot out.
        ActionSystem.Action node = layout.CreateNode();
        bool takesChildren = node is ParentAction and not BehaviorTreeReferenceAction;
        HashSet<string> keys =
        [
            "Node",
            .. layout.Parameters.Concat<MemberInfo>(layout.Slots).Select(member => member.Name),
        ];
        if (takesChildren)
            keys.Add("Children");
        RejectOtherKeys(source, keys);

        file.Write((ushort)layout.Code);
        file.WriteParameters(
            layout.Parameters.Select(parameter =>
                source.Member(parameter.Name) is { } given ? given.As(parameter.FieldType) : parameter.GetValue(node)
            )
        );
        WriteSlots(source, layout, node);

        List<StoredValue> children = source.Member("Children")?.Items() ?? [];
        if (takesChildren && children.Count == 0)
            source.Fault($"{kind} needs Children.");
        file.WriteCount(children.Count);
        children.ForEach(WriteNode);
    }

    private void WriteSlots(StoredValue source, NodeLayout layout, ActionSystem.Action node)
    {
        // Ids are placed by slot.Index, not by the order in the source. A slot left at NotShared
        // may have a value in ownValues instead: with three slots and only index 1 bound to
        // variable 7, the ids are -1, 7, -1.
        int[] ids = [.. layout.Slots.Select(_ => NotShared)];
        Dictionary<int, object?> ownValues = [];
        foreach (PropertyInfo property in layout.Slots)
        {
            if (property.GetValue(node) is not ISlot slot)
                continue;

            StoredValue? given = source.Member(property.Name);
            // A string that starts with # names a variable, and the # is part of the name looked
            // up, so such a text cannot be a constant.
            if (given is { Kind: JsonValueKind.String } text && text.As("") is ['#', ..] variable)
                ids[slot.Index] = BindSlot(text, variable, slot.ValueType);
            else if ((given is { } constant ? ReadValue(constant, slot.ValueType) : slot.Preset) is { } value)
                ownValues[slot.Index] = value;
        }

        file.WriteCount(ids.Length);
        Array.ForEach(ids, file.Write);
        file.WriteValues(ownValues);
    }
}
