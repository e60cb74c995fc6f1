/*
 * Checks the components that load sprites and textures into images, and the index files that tell
 * in which package a sprite or animation lies. UseContent supplies the packages, a component is
 * asked for a picture, and frames are stepped until it arrives, since loading ends some frames
 * after the request. The index tests write a file and read it through SpriteConfig.Instance(),
 * which is shared, so a lookup answers from the file read last. Failures are checked by the text
 * they log.
 */
using AssetBundleBuilder;
using Common;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ImageTests : ClientTest
{
    /// <summary>
    /// The axe is asked for and then replaced while its package is still loading. Its late arrival
    /// must neither cover the sword nor bring back an image that was cleared with an empty name.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("sword", "sword")]
    public void AnIconThatIsNoLongerWantedNeverShows(string wanted, string? shown)
    {
        UseContent(
            ("packages/a.picture.json", """{ "sprites": { "sword": {} } }"""),
            ("packages/b.picture.json", """{ "sprites": { "axe": {} } }""")
        );
        var icon = new GameObject().AddComponent<CSGUIImage>();
        Image image = icon.IconImage = icon.GameObject.AddComponent<Image>();
        icon.SetIcon("sword");
        // With the sword already showing, its package is loaded, so the later request for it can
        // be met before the axe arrives.
        StepUntil(() => image.Enabled);

        icon.SetIcon("axe");
        icon.SetIcon(wanted);
        // The assertion means something only after the axe's package is in and its callback has
        // had some frames to run; checked earlier, it would pass even if the late icon did show.
        StepUntil(() => AssetBundleCacheManager.GetAssetBundle("b.ab") is not null);
        StepFrames(5);
        Assert.Equal((shown, shown is not null), (image.OverrideSprite.OrNull()?.Name, image.Enabled));
    }

    [Fact]
    public void ASpriteFromAPackageFadesInFromBlackWhileAnIconShowsAtOnce()
    {
        UseContent(("packages/a.picture.json", """{ "sprites": { "sword": {} } }"""));
        (CSGUIImage fromPackage, Image faded) = Icon();
        (CSGUIImage byName, Image plain) = Icon();

        fromPackage.SetSprite("a.ab", "sword");
        byName.SetIcon("sword");
        // The two calls wait differently: SetSprite blackens the image at once, while SetIcon
        // keeps it disabled until the sprite is there.
        Assert.Equal((Color.Black, false), (faded.Color, plain.Enabled));
        StepUntil(() => faded.OverrideSprite.IsAlive() && plain.Enabled);
        // The sprite has only just arrived, so the fade cannot have reached its end colour yet.
        Assert.NotEqual(Color.Red, faded.Color);
        Assert.Equal(Color.White, plain.Color);

        // The wait must outlast the fade of 0.5 s, which 40 frames do if a frame takes at least
        // 12.5 ms.
        StepFrames(40);
        Assert.Equal((Color.Red, Color.White), (faded.Color, plain.Color));

        // Without a package there is nothing to fade in, so the image is not darkened either.
        (CSGUIImage cleared, Image own) = Icon();
        cleared.SetSprite("", "sword");
        Assert.Equal(Color.White, own.Color);

        // Both images get the same fade settings, so the one loaded by name staying white shows
        // that SetIcon does not use them.
        static (CSGUIImage, Image) Icon()
        {
            var icon = new GameObject().AddComponent<CSGUIImage>();
            Image image = icon.IconImage = icon.GameObject.AddComponent<Image>();
            (icon.fadeTime, icon.fadeColor) = (0.5f, Color.Red);
            return (icon, image);
        }
    }

    [Fact]
    public void AnImageLoaderLoadsOnItsFirstFrameWhatWasAskedForLastAndAfterwardsAtOnce()
    {
        UseContent(
            ("packages/a.picture.json", """{ "sprites": { "sword": {} } }"""),
            ("packages/b.picture.json", """{ "sprites": { "axe": {} } }""")
        );
        var loader = new GameObject().AddComponent<CSGUIImageLoader>();
        Image image = loader.IconImage = loader.GameObject.AddComponent<Image>();
        (loader.assetBundleNameToLoad, loader.assetNameToLoad) = ("a.ab", "sword");

        // Before the first frame a request only changes what that frame loads.
        loader.SetTexture("b.ab", "axe");
        Assert.Equal(("b.ab", "axe"), (loader.assetBundleNameToLoad, loader.assetNameToLoad));
        Assert.Null(image.OverrideSprite);
        StepUntil(() => image.OverrideSprite.IsAlive());
        Assert.Equal("axe", image.OverrideSprite.OrNull()?.Name);

        loader.SetTexture("a.ab", "sword");
        StepUntil(() => image.OverrideSprite.OrNull()?.Name == "sword");
        // An empty package name clears the sprite within the call, with no frame in between. The
        // two name fields still hold what the first frame loaded, because requests after that
        // frame no longer write to them.
        loader.SetTexture("", "sword");
        Assert.Null(image.OverrideSprite);
        Assert.Equal(("b.ab", "axe"), (loader.assetBundleNameToLoad, loader.assetNameToLoad));
    }

    /// <summary>
    /// The 3 by 2 picture gives both the texture width and, through loadFinishIsNativeSize, the
    /// size of the rectangle. A failed load must leave the picture already shown in place.
    /// </summary>
    [Fact]
    public void ARawImageLoadsAWritableFileAtItsOwnSizeAndLogsWhereAMissingOneWasSought()
    {
        new Picture(3, 2).SavePng(GamePath.WritablePath + "banner.png");
        var loader = new GameObject().AddComponent<CSGUIRawImageLoader>();
        RawImage image = loader.rawImage = loader.GameObject.AddComponent<RawImage>();
        loader.loadFinishIsNativeSize = true;

        loader.LoadTexture(PathType.localFiles, "banner.png");
        StepUntil(() => image.Texture.IsAlive());
        Assert.Equal((3, new Vector2(3f, 2f)), (image.Texture.OrNull()?.Width, image.RectTransform.SizeDelta));

        Texture? shown = image.Texture;
        // The request's own words follow the address on a line of their own.
        Log.Allow("absent.png");
        loader.LoadTexture(PathType.localFiles, "absent.png");
        // The failure is reported some frames after the request, so the test waits for the log
        // line before it compares the texture.
        StepUntil(() => Log.Contains("ResPath="));
        Assert.Equal("ResPath=" + GamePath.WritableAssetURL + "absent.png", Log.Expect("ResPath=").Text);
        Assert.Same(shown, image.Texture);
    }

    /// <summary>
    /// Apply takes the id of a material set, the position of an entry in it and the image to
    /// change.
    /// </summary>
    [Fact]
    public void ASpriteMaterialKeepsTheSpriteOfAnEntryWithoutOneAndAnUnknownIdIsLogged()
    {
        var shown = new Sprite(new Texture2D(4, 4) { Name = "shown" });
        (Material red, Material blue) = (new Material("Corvid/Unlit"), new Material("Corvid/Unlit"));
        var looks = new CSGUISpriteMaterial
        {
            Name = "looks",
            stringID = "looks",
            m_Materials =
            [
                new()
                {
                    name = "red",
                    material = red,
                    sprite = new Sprite(new Texture2D(4, 4) { Name = "flag" }),
                },
                new() { material = blue },
                new() { name = "again", material = red },
            ],
        };
        var group = new CSGUISpriteMaterialGroup { Name = "group", m_Materials = [looks] };
        Image image = new GameObject().AddComponent<Image>();
        image.OverrideSprite = shown;

        // Entry 1 has a material but no sprite, so the image turns blue and keeps the sprite it
        // had; entry 0 then replaces both.
        group.Apply(looks.id, 1, image);
        Assert.Equal((shown, blue), (image.OverrideSprite, image.Material));
        group.Apply(looks.id, 0, image);
        Assert.Equal(("flag", red), (image.OverrideSprite.OrNull()?.Name, image.Material));

        // The group holds a single set, so the next id matches none. Entry 1 would have turned the
        // image blue; red shows that nothing was applied.
        group.Apply(looks.id + 1, 1, image);
        Log.Expect($"No CSGUISpriteMaterial {looks.id + 1} is Found");
        Assert.Equal(red, image.Material);
        // The table gives named entries their position in the list. The unnamed one is left out
        // but still counts, so "again" is 2 and not 1.
        Assert.Equal(
            $"group={{\n\tlooks={{\n\t\tid = {looks.id},\n\t\tred = 0,\n\t\tagain = 2,\n\t}},\n}}\n",
            group.luaTable
        );
    }

    /// <summary>
    /// The file gives only the key and the markup; the package name in the entry comes from the
    /// folder that holds the file, faces.ab.
    /// </summary>
    [Fact]
    public void TheBuilderListsAnimationsByTheirPackage()
    {
        UseContent(
            ("packages/faces.ab/all.animations.json", """{ "12": "[{0}]" }"""),
            ("packages/config.ab/note.txt", "")
        );
        SpriteConfig.Instance().ReadSpriteAnimation(GamePath.WritablePath, SpriteConfig.AnimationsPath);
        SpriteAnimationLookupData? entry = SpriteConfig.Instance().LookupSpriteAnimation("12");
        Assert.Equal(("[{0}]", "faces.ab"), (entry?.richtext_fmt, entry?.assetbundlename));
    }

    /// <summary>
    /// The atlas reader accepts version 0. A byte left over after the records is logged, but the
    /// records stay usable and "a" is still found; with version 1 nothing is taken from the file.
    /// Numbers are stored with the low byte first, so 01000000 is reported as 1.
    /// </summary>
    [Theory]
    [InlineData("00000000", "", "p", null)]
    [InlineData("00000000", "FF", "p", "RawFile error")]
    [InlineData("01000000", "", null, "File version not match 1 0")]
    public void TheAtlasIndexChecksItsVersionAndItsEnd(string version, string tail, string? package, string? error)
    {
        // Package 7 is "p"; sprite "a" lives there, and sprite "b" in a package that is not listed.
        const string Records =
            "08000000" + "01000000" + "0700000001007000" + "02000000" + "0100610007000000" + "0100620009000000";
        Folder.Write("index", Convert.FromHexString(version + Records + tail));
        SpriteConfig.Instance().ReadSpriteAtlas(Folder.Root, "index");
        Assert.Equal(
            (package, null),
            (SpriteConfig.Instance().LookupSprite("a"), SpriteConfig.Instance().LookupSprite("b"))
        );
        if (error is not null)
            Log.Expect(error);
    }

    [Fact]
    public void TheAtlasIndexSharesPackageNamesAndReadsBackAsWritten()
    {
        // "p" becomes package 0 and "q" package 1. "c" reuses 0 instead of adding a third, and
        // replacing "a" moves it from 0 to 1, so the next free number is 2.
        var index = new SpriteData();
        index.Replace("a", "p");
        index.Replace("b", "q");
        index.Replace("c", "p");
        index.Replace("a", "q");
        Assert.Equal((2, 0, 1), (index.NextIndex, index.SpriteIndex!["c"], index.SpriteIndex["a"]));

        SpriteConfig.WriteSpriteAtlas(index, Folder.PathOf("index"));
        SpriteConfig.Instance().ReadSpriteAtlas(Folder.Root, "index");
        SpriteData read = SpriteConfig.Instance().GetSpriteData()!;
        Assert.Equal(2, read.NextIndex);
        Assert.Equal(index.Assetbundles, read.Assetbundles);
        Assert.Equal(index.SpriteIndex, read.SpriteIndex);
        Assert.Equal(("q", "q", "p", null), Lookup("a", "b", "c", "d"));

        // An empty index reads back with null maps, not empty ones, so a lookup has to cope with
        // null. It also drops the entries read before.
        SpriteConfig.WriteSpriteAtlas(new SpriteData(), Folder.PathOf("index"));
        SpriteConfig.Instance().ReadSpriteAtlas(Folder.Root, "index");
        Assert.Equal(
            (null, null),
            (
                SpriteConfig.Instance().GetSpriteData()!.Assetbundles,
                SpriteConfig.Instance().GetSpriteData()!.SpriteIndex
            )
        );
        Assert.Null(SpriteConfig.Instance().LookupSprite("a"));

        static (string?, string?, string?, string?) Lookup(string a, string b, string c, string d) =>
            (
                SpriteConfig.Instance().LookupSprite(a),
                SpriteConfig.Instance().LookupSprite(b),
                SpriteConfig.Instance().LookupSprite(c),
                SpriteConfig.Instance().LookupSprite(d)
            );
    }

    [Fact]
    public void AnAnimationWithoutMarkupIsStoredAsTheEmptyText()
    {
        var lookup = new SpriteAnimationLookup
        {
            mSpriteAnimationLookupData = new()
            {
                ["7"] = new() { richtext_fmt = "", assetbundlename = "faces.ab" },
            },
        };
        SpriteConfig.WriteSpriteAnimation(lookup, Folder.PathOf("animations"));
        // Version 1, one entry, key "7", the empty markup as its count alone, then the package.
        Assert.Equal(
            "01000000" + "01000000" + "01003700" + "0000" + "080066616365732E616200",
            Convert.ToHexString(File.ReadAllBytes(Folder.PathOf("animations")))
        );
        // The empty markup comes back as empty text and not as null.
        SpriteConfig.Instance().ReadSpriteAnimation(Folder.Root, "animations");
        SpriteAnimationLookupData? entry = SpriteConfig.Instance().LookupSpriteAnimation("7");
        Assert.Equal(("", "faces.ab"), (entry?.richtext_fmt, entry?.assetbundlename));

        // The animation reader wants version 1, unlike the atlas reader, which wants 0. A refused
        // file still discards the entries of the earlier read, so "7" is gone.
        Folder.Write("animations", Convert.FromHexString("00000000"));
        SpriteConfig.Instance().ReadSpriteAnimation(Folder.Root, "animations");
        Log.Expect("File version not match 0 1");
        Assert.Null(SpriteConfig.Instance().LookupSpriteAnimation("7"));
    }

    /// <summary>
    /// The loader is given a bare name and finds skin/login.png by trying an ending.
    /// </summary>
    [Fact]
    public void ASkinIsFoundWithoutItsEndingAndAMissingOneIsLogged()
    {
        Directory.CreateDirectory(GamePath.WritablePath + "skin");
        new Picture(3, 2).SavePng(GamePath.WritablePath + "skin/login.png");
        var skin = new GameObject().AddComponent<CSGUIUISkinLoader>();
        RawImage image = skin.rawImage = skin.GameObject.AddComponent<RawImage>();
        skin.SetType(1);
        skin.LoadImgFromLua("", "login");
        // The colour turning white serves as the sign that the texture is in place, so the width
        // is read only after it.
        StepUntil(() => image.Color == Color.White);
        Assert.Equal(3, image.Texture.OrNull()?.Width);

        // The file is sought within the call, so the message is there without stepping a frame.
        skin.LoadImgFromLua("", "absent");
        Log.Expect("UISkinLoader 找不到文件");

        // A path that names the file is taken as it is given; one found by its ending becomes a file URL.
        string file = GamePath.WritablePath + "skin/login";
        Assert.Equal(
            (true, file + ".png", true, "file://" + file + ".png"),
            (skin.CheckExists(file + ".png", out string given), given, skin.CheckExists(file, out string found), found)
        );
    }
}
