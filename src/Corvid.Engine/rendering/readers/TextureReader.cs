namespace CorvidEngine.Rendering;

/// <summary>Reads an image as a texture, with the sprites that its settings cut from it.</summary>
internal sealed class TextureReader : AssetReader
{
    /// <summary>Larger images are drawn, but not by every device, and they are dear on all of them.</summary>
    public const int LargestSide = 4096;

    public override string[] Endings => [".png", ".jpg", ".jpeg"];
    public override Type[] Kinds { get; } = [typeof(Texture2D), typeof(Sprite)];

    public override EngineObject Read(AssetFile file)
    {
        TextureSettings settings = file.ReadSettings<TextureSettings>();
        bool isForSprites = settings.Sprite is not null || settings.Sprites.Count > 0;
        Texture2D texture = Texture2D.Decode(file.Bytes, settings.Mipmaps ?? !isForSprites).OrNull()
            ?? throw new AssetException($"This is not a PNG or JPEG image of at most {Texture.MaxSize} pixels a side.");
        if (Oversized(texture) is { } warning)
            file.Warn($"The image {warning}");
        texture.Filter = settings.Filter;
        texture.Wrap = settings.Wrap ?? (isForSprites ? TextureWrap.Clamp : TextureWrap.Repeat);

        // Any image can be asked for as a sprite.
        if (settings.Sprite is not null || !isForSprites)
            AddSprite(file, texture, file.Name, settings.Sprite ?? new SpriteSettings());
        foreach ((string name, SpriteSettings sprite) in settings.Sprites)
            AddSprite(file, texture, name, sprite);
        return texture;
    }

    /// <summary>What a warning says of an image larger than a device is sure to draw; null for any other.</summary>
    public static string? Oversized(Texture2D texture) =>
        texture.Width > LargestSide || texture.Height > LargestSide
            ? $"is {texture.Width} × {texture.Height} pixels, more than {LargestSide} a side: some devices cannot "
                + $"draw it, and it takes {Megabytes(texture)} MB of video memory. Scale it down to {LargestSide} pixels a "
                + "side or less."
            : null;

    // Mipmaps add a third.
    private static string Megabytes(Texture2D texture) =>
        (texture.Data.Length * (texture.HasMipmaps ? 4.0 : 3.0) / 3.0 / (1 << 20)).ToString(
            "0.#",
            System.Globalization.CultureInfo.InvariantCulture
        );

    private static void AddSprite(AssetFile file, Texture2D texture, string name, SpriteSettings settings)
    {
        Rect rect = settings.Rect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        if (
            rect is not { X: >= 0f, Y: >= 0f, Width: > 0f, Height: > 0f }
            || rect.XMax > texture.Width
            || rect.YMax > texture.Height
        )
            file.Fault($"The sprite '{name}' does not lie inside the image.");
        else
            file.AddSubAsset(
                new Sprite(texture, rect, settings.Pivot ?? rect.Size / 2f, settings.Border, settings.PixelsPerUnit)
                {
                    Name = name,
                }
            );
    }
}
