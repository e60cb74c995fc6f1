using Loaders;

namespace ActorSystem;

/// <summary>The one prop that a loader component shows at a time, named by its package.</summary>
internal sealed class StageProp(AssetRefGameObjectLoaderMono owner)
{
    private string? _package;

    /// <summary>The package of the prop shown or being loaded.</summary>
    public string? Package => _package;

    public GameObject? Shown
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The prop appears where its owner stands. An empty name only hides the current one.</summary>
    public void Set(string? package, Transform? parent, Action<GameObject>? onMade = null)
    {
        bool isCurrent = package == _package && Shown is not null;
        Show(isCurrent);
        if (isCurrent || string.IsNullOrEmpty(package))
            return;

        _package = package;
        owner.LoadAsset(
            package,
            null,
            (_, template) =>
            {
                if (template is null)
                    return;

                EngineObject.DestroyImmediate(Shown);
                GameObject prop = Shown = CloneUtility.CloneGameObject(
                    template,
                    parent,
                    instantiateInWorldSpace: false
                );
                Place(parent);
                onMade?.Invoke(prop);
            },
            cacheGroup: 0
        );
    }

    public void Place(Transform? parent)
    {
        if (Shown is not { } prop)
            return;

        prop.Transform.SetParent(parent, keepWorldPose: false);
        prop.Transform.Position = owner.Transform.Position;
        prop.SetActive(true);
    }

    public void Show(bool show) => Shown.OrNull()?.SetActive(show);

    /// <summary>A prop that is still loading is dropped too.</summary>
    public void Destroy()
    {
        EngineObject.Destroy(Shown);
        (Shown, _package) = (null, null);
        owner.OnDespawn();
    }
}
