using System.Text.Json;

namespace CorvidEngine;

/// <summary>
/// Builds the object tree of a template or scene. All objects and components are made first and filled in afterwards,
/// so that a reference can point forwards.
/// </summary>
internal sealed class TreeReader(AssetFile file)
{
    /// <summary>The stand-in parent of a scene's top objects. No file can give an object a name with a slash.</summary>
    public const string SceneHolderName = "/";

    // Templates that each place the next one twice would otherwise fill the memory.
    private const int MostPlacedObjects = 100_000;

    private readonly List<(Component Component, StoredValue Fields)> _unfilled = [];
    private readonly List<(GameObject Object, StoredValue Position, Vector3 Unit)> _positions = [];

    // The placed templates whose tops are scaled, such as a model whose settings scale it, by their scale.
    private readonly Dictionary<GameObject, Vector3> _scaledTops = [];

    // The objects that a file adds straight under such a top, by the scale that their positions are divided by.
    private readonly Dictionary<GameObject, Vector3> _units = [];
    private int _placedObjects;

    public GameObject ReadTemplate()
    {
        GameObject top = Create(file.Json, file.Name, null);
        file.Publish(top);
        FillAll(top.Transform);
        return top;
    }

    public GameObject[] ReadScene()
    {
        GameObject holder = GameObject.CreateTemplate(SceneHolderName);
        foreach (StoredValue member in file.Json.Members())
        {
            if (member.Key is "children" or ['/', ..])
                Apply(member, holder);
            else
                member.Fault("A scene holds only objects, written \"/Name\" or under \"children\".");
        }
        FillAll(holder.Transform);

        GameObject[] tops = [.. holder.Transform.Children.ToArray().Select(child => child.GameObject)];
        foreach (GameObject top in tops)
            top.Transform.SetParent(null, keepWorldPose: false);
        return tops;
    }

    private GameObject Create(StoredValue node, string? name, GameObject? parent)
    {
        GameObject? placed = node.Member("template") is { } reference ? Place(reference) : null;
        GameObject made = placed.OrNull() ?? GameObject.CreateTemplate("New Object");
        // An object that the file adds straight under a placed top that is scaled, such as a hard point on a model that
        // its settings shrink, is placed in metres; the objects that the template brings keep their own units.
        if (
            placed is not null
            && placed.Transform.LocalScale is var scale
            && scale != Vector3.One
            && IsInvertible(scale)
        )
            _scaledTops[placed] = scale;
        made.Name = name ?? made.Name;
        if (parent is not null)
        {
            made.Transform.SetParent(parent.Transform, keepWorldPose: false);
            if (placed is null)
                made.Layer = parent.Layer;
            if (_scaledTops.TryGetValue(parent, out Vector3 unit))
                _units[made] = unit;
        }
        Describe(node, made);
        return made;
    }

    private GameObject? Place(StoredValue reference)
    {
        if (reference.As<GameObject?>(null) is not { } template)
            return null;
        if (template.Transform.Root.GameObject.Origin is { IsComplete: false })
        {
            reference.Fault($"The template '{reference.Json}' is part of a cycle.");
            return null;
        }

        _placedObjects += template.GetComponentsInChildren<Transform>(includeInactive: true).Length;
        return _placedObjects <= MostPlacedObjects
            ? new ObjectCopier().CopyTree(template)
            : throw new AssetException($"It places more than {MostPlacedObjects} objects.");
    }

    private void Describe(StoredValue node, GameObject target)
    {
        // New children take their parent's layer, wherever in the file it stands.
        if (node.Member("layer") is { } layer)
            target.Layer = ShortForms.ReadLayer(layer);
        foreach (StoredValue member in node.Members())
            Apply(member, target);
    }

    private void Apply(StoredValue member, GameObject target)
    {
        switch (member.Key)
        {
            case "template" or "layer":
                break;
            case "name" when member.As(target.Name) is var name && !name.Contains('/'):
                target.Name = name;
                break;
            case "name":
                member.Fault("A name cannot hold a slash.");
                break;
            case "tag":
                target.Tag = member.As(target.Tag);
                break;
            case "active":
                target.SetActive(member.As(true));
                break;
            case "position":
                _positions.Add((target, member, _units.GetValueOrDefault(target, Vector3.One)));
                break;
            case "rotation":
                target.Transform.LocalRotation = member.As(Quaternion.Identity);
                break;
            case "scale":
                target.Transform.LocalScale = member.As(Vector3.One);
                break;
            case "children":
                foreach (StoredValue child in member.Items())
                    Create(child, null, target);
                break;
            case ['/', _, ..]:
                ApplyChild(member, target);
                break;
            default:
                ApplyComponent(member, target);
                break;
        }
    }

    /// <summary>Adds a child, or changes or removes one that a placed template has brought.</summary>
    private void ApplyChild(StoredValue node, GameObject owner)
    {
        int slash = node.Key.LastIndexOf('/');
        string name = node.Key[(slash + 1)..];
        Transform? parent = owner.Transform.Find(node.Key.AsSpan(1, Math.Max(slash - 1, 0)));
        Transform? existing = parent.OrNull()?.Find(name);

        if (parent is null || name == "" || (existing is null && node.Kind == JsonValueKind.Null))
            node.Fault($"There is no object at '{node.Key}'.");
        else if (existing is null)
            Create(node, name, parent.GameObject);
        else if (node.Kind == JsonValueKind.Null)
            EngineObject.DestroyImmediate(existing.GameObject);
        else if (node.Member("template") is not null)
            node.Fault($"There is already an object at '{node.Key}'.");
        else
            Describe(node, existing.GameObject);
    }

    private void ApplyComponent(StoredValue fields, GameObject owner)
    {
        ComponentKey key = ComponentKey.Parse(fields.Key);
        if (TypeRegistry.Find(key.ClassName, typeof(Component)) is not { } type)
        {
            List<string> known = TypeRegistry.NamesOf(typeof(Component));
            string hint = known.Contains(key.ClassName) ? "." : NearestName.Hint(key.ClassName, known);
            fields.Fault($"There is no component class named '{key.ClassName}', or more than one{hint}");
            return;
        }

        Component? existing = key.FindOn(owner, exactClass: true);
        if (fields.Kind != JsonValueKind.Null)
            _unfilled.Add((existing.OrNull() ?? owner.AddComponent(type), fields));
        else if (existing is null or Transform)
            fields.Fault($"There is no {fields.Key} to remove.");
        else
            EngineObject.DestroyImmediate(existing);
    }

    private void FillAll(Transform top)
    {
        foreach ((Component component, StoredValue fields) in _unfilled)
        {
            fields
                .Within(fields.Scope with { Self = component.Transform, Top = top })
                .Fill(component, component is Behaviour ? ["enabled", "Enabled"] : []);
            if (
                component is Behaviour behaviour
                && (fields.Member("enabled") ?? fields.Member("Enabled")) is { } enabled
            )
                behaviour.Enabled = enabled.As(true);
        }

        foreach (Transform transform in top.GetComponentsInChildren<Transform>(includeInactive: true))
            transform.FollowStoredFields();

        // Last, since a kind of transform may turn a position into fields that depend on its parent's.
        foreach ((GameObject target, StoredValue position, Vector3 unit) in _positions)
        {
            Vector3 at = position.As(Vector3.Zero);
            target.Transform.LocalPosition = new Vector3(at.X / unit.X, at.Y / unit.Y, at.Z / unit.Z);
        }
    }

    private static bool IsInvertible(Vector3 scale) => scale.X != 0f && scale.Y != 0f && scale.Z != 0f;
}
