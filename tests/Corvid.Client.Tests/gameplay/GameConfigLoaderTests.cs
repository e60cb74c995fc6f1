/*
 * Checks that preloading game configs from Lua fills the pet table once, and that later preloads
 * and lookups reuse the same rows.
 */
using GameState;

namespace Corvid.Client.Tests;

public sealed class GameConfigLoaderTests : ClientTest
{
    public GameConfigLoaderTests() => UseSample();

    [Fact]
    public void The_scripts_have_the_tables_read_once_ahead_of_any_lookup()
    {
        PetModel pets = PetModel.Instance();
        Assert.Null(pets.PetBaseConfig.Data);
        Run("CS.CSharpConfigLookup.SetConfigSource(function() return nil end) CS.GameConfigLoader.PreloadGameConfig()");
        var rows = pets.PetBaseConfig.Data;
        Assert.NotNull(rows);
        Assert.NotEmpty(rows);

        // A second preload through a new loader must leave the same dictionary in place, as
        // Assert.Same compares references.
        Run("CS.GameConfigLoader.New().PreloadGameConfig()");
        Assert.Same(rows, pets.PetBaseConfig.Data);
        Assert.Same(rows.Values.First(), pets.GetPetbaseInfo(rows.Keys.First()));
    }
}
