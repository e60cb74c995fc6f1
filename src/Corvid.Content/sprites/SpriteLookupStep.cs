/*
 * Gathers sprite and animation names from the whole content tree and adds two encoded lookups that
 * lead from a name to its package. Sprite names come from the settings beside each PNG, animation
 * names from the members of the animation lists. Both indexes go through Encode, which has the
 * lookup write itself into a RawFile. Repeated names are treated differently: a second sprite is
 * passed over silently, a second animation is reported as a fault.
 */
using ConfigData;

namespace Corvid.Content.Sprites;

/// <summary>Writes the two lookups through which the client finds sprites and sprite animations by name alone.</summary>
internal sealed class SpriteLookupStep : SummaryStep
{
    private const string Folder = "packages/config.ab/lookup/";
    private const string AnimationsEnding = ".animations.json";

    public override void Run(ContentTree tree)
    {
        // A tree with a config.ab package but no sheets still gets both lookups, even if they are
        // empty.
        if (!tree.Files.Any(file => file.Package == "config.ab" || IsSheet(file)))
            return;

        tree.Add(Folder + Path.GetFileName(SpriteConfig.AtlasPath), Encode(IndexSprites(tree)), "the sprite index");
        tree.Add(
            Folder + Path.GetFileName(SpriteConfig.AnimationsPath),
            Encode(IndexAnimations(tree)),
            "the sprite animation index"
        );
    }

    private static bool IsSheet(ContentFile file) =>
        file.Package is not (null or InstalledData.PackageName)
        && file.Path.EndsWith(".png" + AssetFile.SettingsEnding);

    /// <summary>Where two packages hold a sprite of one name, the first in order of their paths has it.</summary>
    private static SpriteData IndexSprites(ContentTree tree)
    {
        var index = new SpriteData();
        foreach (ContentFile sheet in tree.Files.Where(IsSheet))
        {
            StoredValue settings = StoredValue.Parse(sheet.Bytes, sheet.Origin, tree.Fault);
            // A sheet may name many sprites, one for each member of "Sprites". With a "Sprite"
            // member, the file name up to its first dot counts too, so "hero.png" and its ending
            // give "hero".
            List<string> names = [.. settings.Member("Sprites")?.Members().Select(sprite => sprite.Key) ?? []];
            if (settings.Member("Sprite") is not null)
                names.Add(Path.GetFileName(sheet.Path).Split('.')[0]);
            // The filter runs lazily, just before each name is added, so it also catches a name
            // repeated within one sheet. The index may still be null before the first Replace,
            // which counts as not holding the name.
            foreach (string name in names.Where(name => index.SpriteIndex?.ContainsKey(name) != true))
                index.Replace(name, sheet.Package ?? "");
        }
        return index;
    }

    private static SpriteAnimationLookup IndexAnimations(ContentTree tree)
    {
        var index = new SpriteAnimationLookup();
        foreach (ContentFile list in tree.Files.Where(file => file.Path.EndsWith(AnimationsEnding)))
        {
            foreach (StoredValue entry in StoredValue.Parse(list.Bytes, list.Origin, tree.Fault).Members())
            {
                // TryAdd keeps the first entry, and the fault is placed at the later one.
                if (
                    !(index.mSpriteAnimationLookupData ??= []).TryAdd(
                        entry.Key,
                        new() { richtext_fmt = entry.As(""), assetbundlename = list.Package ?? "" }
                    )
                )
                    entry.Fault("Another sprite animation has this key.");
            }
        }
        return index;
    }

    private static byte[] Encode(SpriteLookupFile lookup)
    {
        var file = new RawFile();
        file.StartWrite(4096);
        lookup.Write(file);
        return file.Content.ToArray();
    }
}
