/*
 * Build reads the recipe into a base drawing and its sprites, has SheetLayout place them, and
 * emits the PNG. It then emits a settings file beside it if there are texture settings or sprites.
 * Describe flips each area for those settings: one from 1 to 33 on a sheet 100 high gets y 67.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Corvid.Content.Pictures;

/// <summary>Draws a recipe into a PNG and its settings: one texture, one sprite, or a sheet of sprites.</summary>
internal sealed class PictureStep : ContentStep
{
    public override string[] Endings => [".picture.json"];
    /// <summary>
    /// Build and its helpers keep their state in locals, which running in parallel depends on.
    /// </summary>
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        StoredValue json = source.Json;
        Drawing whole = new Drawing(source.Name).With(json, "sprite", "sprites", "texture");
        // Each sheet entry starts from the whole picture, so it inherits its size, border and
        // pivot and draws its own layers over the shared ones. Without a sheet, an explicit
        // "sprite" value decides, even when false; only if it is absent does a border or pivot
        // make the picture a sprite.
        List<Drawing> sprites =
            json.Member("sprites") is { } sheet
                ? [.. sheet.Members().Select(sprite => (whole with { Name = sprite.Key }).With(sprite))]
            : json.Member("sprite")?.As(false) ?? json.Member("border") is not null || json.Member("pivot") is not null
                ? [whole]
            : [];

        // Names become keys of the settings object, so they must be unique. When none repeats, the
        // default pair has a null key and the pattern fails.
        if (sprites.CountBy(sprite => sprite.Name).FirstOrDefault(each => each.Value > 1).Key is { } repeated)
            throw new AssetException($"There is more than one sprite '{repeated}'.");

        // A picture without sprites is still laid out, alone and without a gutter, so that Render
        // has one path for both.
        var layout = new SheetLayout(sprites.Count > 0 ? sprites : [whole]);
        source.Emit(".png", Render(layout));

        // Sprites are set after the copy, so they replace a "Sprites" entry from the texture
        // settings.
        JsonObject settings = json.Member("texture") is { } texture ? Copy(texture) : [];
        if (sprites.Count > 0)
            settings["Sprites"] = new JsonObject(
                layout.Places.Select(place =>
                    KeyValuePair.Create<string, JsonNode?>(
                        place.Drawing.Name,
                        Describe(place.Drawing, place.Area, layout.Height)
                    )
                )
            );
        if (settings.Count > 0)
            source.Emit(".png" + AssetFile.SettingsEnding, settings.ToJsonString());
    }

    private static byte[] Render(SheetLayout layout)
    {
        using var sheet = new SKBitmap(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear();
        foreach ((Drawing drawing, SKRectI area) in layout.Places)
        {
            using SKImage image = drawing.Render();

            // The edge pixels are repeated into the gutter, so that filtering never blends with a neighbour.
            using SKShader clamped = image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                SKMatrix.CreateTranslation(area.Left, area.Top)
            );
            // The shader is clamped, so the pixel outside the area repeats the nearest edge pixel.
            // For a single drawing that ring falls outside the sheet and is clipped.
            using var paint = new SKPaint { Shader = clamped };
            canvas.DrawRect(SKRect.Inflate(area, SheetLayout.Gutter, SheetLayout.Gutter), paint);
        }
        using SKData png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the Skia data is disposed.
        return png.ToArray();
    }

    /// <summary>
    /// Going through text gives new nodes without a parent, as a JsonNode can belong to only one.
    /// </summary>
    private static JsonObject Copy(StoredValue value) =>
        new(
            value
                .Members()
                .Select(member => KeyValuePair.Create(member.Key, JsonNode.Parse(StoredJson.Write(member.Json))))
        );

    /// <summary>Recipes measure from the top, and sprites from the bottom.</summary>
    private static JsonObject Describe(Drawing sprite, SKRectI area, int sheetHeight) =>
        new()
        {
            ["Rect"] = new JsonArray(area.Left, sheetHeight - area.Bottom, area.Width, area.Height),
            ["Pivot"] = new JsonArray(sprite.Pivot.X * area.Width, sprite.Pivot.Y * area.Height),
            ["Border"] = new JsonArray(sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W),
        };
}
