namespace CorvidEngine.Rendering;

/// <summary>Puts a profile into force for the post-processing layers that watch its object's layer.</summary>
public sealed class PostProcessVolume : Behaviour
{
    public PostProcessProfile? Profile;

    /// <summary>The profiles that <see cref="Choose"/> picks from.</summary>
    public PostProcessProfile?[] Profiles = [];

    /// <summary>The highest wins.</summary>
    public float Priority;

    internal static List<PostProcessVolume> All { get; } = [];

    /// <summary>An unknown name leaves the profile as it is and gives false.</summary>
    public bool Choose(string profileName)
    {
        if (Array.Find(Profiles, profile => profile.IsAlive() && profile.Name == profileName) is not { } chosen)
            return false;

        Profile = chosen;
        return true;
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
