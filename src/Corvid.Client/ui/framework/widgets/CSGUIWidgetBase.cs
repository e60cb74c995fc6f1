using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>
/// A piece of UI whose children scripts and code address by their index in a list that its template sets up. A negative
/// index means the widget itself. A bad index, or a child without the needed component, throws.
/// </summary>
public partial class CSGUIWidgetBase : CSGUIResourceLoader
{
    public Transform?[] TransformPrefabArray = [];
    public Sprite?[] SpritePrefabArray = [];
    public SpriteAnimation?[] SpriteAnimationPrefabArray = [];
    public CSGUISpriteMaterialGroup? m_CSGUISpriteMaterialGroup;
    public CSGUISpriteMaterial? m_SpriteMaterial;
    public Transform?[] ChildTransformArray = [];

    /// <summary>Per child index, the first graphic found there; made on first use.</summary>
    public Graphic?[]? cacheGraphic;

    /// <summary>Per child index, the first selectable found there; made on first use.</summary>
    public Selectable?[]? cacheSelectable;

    /// <summary>Type names that name-based lookups have resolved, for every widget. It only grows.</summary>
    public static readonly Dictionary<string, Type> stringToType = [];

    public virtual Transform? GetChildTransform(int index) => GetChildTransformByIndex(index);

    public Transform? GetChildTransformByIndex(int index) => index < 0 ? Transform : ChildTransformArray[index];

    public GameObject GetChildGameObject(int index) => Child(index).GameObject;

    public T? GetChildComponent<T>(int index)
        where T : class => FindChild(index) is { } child ? child.GetComponent<T>() : null;

    /// <summary>The first kind that is found at an index is the one kept for it.</summary>
    public T? GetChildGraphic<T>(int index)
        where T : Graphic => GetCached<T, Graphic>(ref cacheGraphic, index);

    public T? GetChildSelectable<T>(int index)
        where T : Selectable => GetCached<T, Selectable>(ref cacheSelectable, index);

    /// <summary>The first time a name finds a component, the class of that name among its classes is kept for later lookups.</summary>
    public Component? GetChildComponent(int index, string? typeStr)
    {
        if (string.IsNullOrEmpty(typeStr) || index >= ChildTransformArray.Length)
            return null;

        Transform? child = GetChildTransform(index).OrNull();
        if (child is null)
            return null;

        if (stringToType.TryGetValue(typeStr, out Type? known))
            return child.GameObject.GetComponent(known);

        Component? found = child.GameObject.GetComponent(typeStr);
        for (Type? type = found.OrNull()?.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == typeStr)
            {
                stringToType[typeStr] = type;
                break;
            }
        }
        return found;
    }

    public Component? AddChildComponent(int index, string typeName, bool checkExist)
    {
        if (checkExist && GetChildComponent(index, typeName) is { } existing)
            return existing;

        Type? type = stringToType.GetValueOrDefault(typeName) ?? ComponentClassNamed(typeName);
        return type is not null && FindChild(index) is { } child ? child.GameObject.AddComponent(type) : null;
    }

    public void SetChildComponentEnabled(int index, string type, bool enabled) =>
        Present(GetChildComponent(index, type) as Behaviour, index).Enabled = enabled;

    protected override void OnDestroyed()
    {
        ChildTransformArray = [];
        cacheGraphic = null;
        cacheSelectable = null;
        ReleaseToggleFunctions();
        base.OnDestroyed();
    }

    protected Transform Child(int index) => Present(GetChildTransform(index), index);

    /// <summary>A child taken from the list itself, for the operations where a negative index is no shorthand for the widget.</summary>
    protected Transform ListedChild(int index) => Present(ChildTransformArray[index], index);

    protected T Child<T>(int index)
        where T : class => Present(GetChildComponent<T>(index), index);

    protected T ChildGraphic<T>(int index)
        where T : Graphic => Present(GetChildGraphic<T>(index), index);

    protected T ChildSelectable<T>(int index)
        where T : Selectable => Present(GetChildSelectable<T>(index), index);

    private T Present<T>(T? part, int index)
        where T : class =>
        part.IsAlive() ? part : throw new NullReferenceException($"Child {index} of '{Name}' has no {typeof(T).Name}.");

    // A new component is asked for by its full name; a bare class name is unknown unless a lookup has resolved it.
    private static Type? ComponentClassNamed(string fullName) =>
        TypeRegistry.Find(fullName, typeof(Component)) is { } type && type.FullName == fullName ? type : null;

    private Transform? FindChild(int index) =>
        index < ChildTransformArray.Length ? GetChildTransform(index).OrNull() : null;

    private T? GetCached<T, TKind>(ref TKind?[]? cache, int index)
        where T : TKind
        where TKind : Component
    {
        if (index < 0)
            return GetComponent<T>();

        cache ??= new TKind?[ChildTransformArray.Length];
        if (!cache[index].IsAlive())
            cache[index] = GetChildComponent<T>(index);
        return cache[index] as T;
    }
}
