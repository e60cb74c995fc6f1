/*
 * Fills a Recipe from the source's JSON, checks it, and lets each SoundLayer add its samples to
 * one shared buffer, which is then emitted as WAV. The checks must come first, because the
 * buffer's size and the layers' divisions by rate, length and pitch rely on them.
 */
using CorvidEngine.Audio;

namespace Corvid.Content;

/// <summary>Turns a sound recipe, a few layers that are added up, into a WAV file of one channel.</summary>
internal sealed class SoundStep : ContentStep
{
    private const float LongestSound = 120f;

    public override string[] Endings { get; } = [".sound.json"];

    public override void Build(SourceFile source)
    {
        Recipe recipe = source.Json.Fill(new Recipe());
        if (recipe.Rate is < 1000 or > 96000)
            throw new AssetException("The rate must be from 1000 to 96000.");
        // Asking for End reads the layer's notes, so a misspelt note already throws here.
        if (
            recipe.Layers.Count == 0
            || recipe.Layers.Any(layer =>
                layer.Start < 0f || layer.Length <= 0f || layer.Pitch <= 0f || layer.End > LongestSound
            )
        )
            throw new AssetException(
                $"A sound needs layers, each with a length and a pitch above 0, between 0 and {LongestSound} seconds."
            );

        // The layer that ends last sets the size: ends at 0.5 and 2 seconds at a rate of 22050
        // give 44100 samples.
        var samples = new float[Maths.RoundToInt(recipe.Layers.Max(layer => layer.End) * recipe.Rate)];
        foreach (SoundLayer layer in recipe.Layers)
            layer.AddTo(samples, recipe.Rate);
        source.Emit(".wav", Wav.Write(new AudioClip(samples, 1, recipe.Rate)));
    }

    private sealed class Recipe
    {
        public int Rate = 22050;
        public List<SoundLayer> Layers = [];
    }
}
