/*
 * Checks that names in one table which point at packages, assets, maps or rows of other tables are
 * resolved against what was built. The tests write a small game whose references all hold, or copy
 * the sample content, then break chosen references by writing over tables and compare the build's
 * faults. Each fault must give the table, row, column and, where one is close enough, the nearest
 * right name.
 */
namespace Corvid.Content.Tests;

public sealed class TableReferenceTests : EngineTest
{
    /// <summary>
    /// A game in which every reference holds: monster 2 names models 101 and 102, these name the
    /// two wolf packages, behaviour 'attack' is an action in actions.ab, and scene 1 has a folder
    /// under scenemap. An empty cell or a 0, as in footEffect and mainEffectIDS, refers to nothing
    /// and gives no fault.
    /// </summary>
    private static readonly (string Path, string Text)[] Game =
    [
        ("packages/actors/wolf.ab/wolf.template.json", "{}"),
        ("packages/actors/wolf_white.ab/wolf_white.template.json", "{}"),
        ("packages/actions.ab/attack.action.json", """{ "Root": { "Node": "LockToTargetDir" } }"""),
        ("packages/scenemap/1/village.ab/village.txt", "the village's art"),
        ("tables/charactermodelconfig.csv", "id, AssetbundleName\n101, actors/wolf.ab\n102, actors/wolf_white.ab"),
        ("tables/monsterconfig.csv", "id, modelid, footEffect\n1, 101, 0\n2, 101;102,"),
        ("tables/skill_behavior_config.csv", "id, behavior\n1, attack"),
        ("tables/sceneconfig.csv", "id, scenedataname\n1, 1"),
        ("tables/effectconfig.csv", "id, assetbundleName\n1004, actors/wolf.ab"),
        ("tables/skilllookup.csv", "id, mainEffectIDS, secondEffectIDS\n1, , 1004"),
    ];

    [Fact]
    public void EveryNameThatATableGivesIsFoundAmongWhatWasBuilt()
    {
        Write(Game);
        Assert.Empty(Build().Faults);
    }

    [Fact]
    public void ADanglingNameFailsTheBuildWithItsTableRowColumnAndTheNearestRightName()
    {
        Write(Game);
        // These texts replace the tables of the same paths, and the rest of the game stays. The
        // effects keep only their header, so the untouched skilllookup row now dangles too, and
        // with no rows left there is no name to suggest for it.
        Write(
            ("tables/charactermodelconfig.csv", "id, AssetbundleName\n101, actors/wolff.ab\n102, actors/wolf_white.ab"),
            ("tables/monsterconfig.csv", "id, modelid\n1, 101\n# the second wolf\n2, 101;103"),
            ("tables/skill_behavior_config.csv", "id, behavior\n1, atack\n2, charge"),
            ("tables/sceneconfig.csv", "id, scenedataname\n1, 7"),
            ("tables/effectconfig.csv", "id, assetbundleName")
        );

        BuildResult built = Build();
        // The faults are sorted by text, so the test does not depend on the order in which tables
        // are checked. The comment line in monsterconfig counts as a row, which makes monster 2
        // row 4.
        Assert.Equal(
            [
                "tables/charactermodelconfig.csv: row 2 (id 101), column AssetbundleName: There is no package 'actors/wolff.ab'; did you mean actors/wolf.ab?",
                "tables/monsterconfig.csv: row 4 (id 2), column modelid: There is no row '103' in charactermodelconfig; did you mean 101?",
                "tables/sceneconfig.csv: row 2 (id 1), column scenedataname: There is no map '7'; did you mean 1?",
                "tables/skill_behavior_config.csv: row 2 (id 1), column behavior: There is no asset 'atack' in actions.ab; did you mean attack?",
                "tables/skill_behavior_config.csv: row 3 (id 2), column behavior: There is no asset 'charge' in actions.ab.",
                "tables/skilllookup.csv: row 2 (id 1), column secondEffectIDS: There is no row '1004' in effectconfig.",
            ],
            built.Faults.Order(StringComparer.Ordinal)
        );
        // A build with faults leaves no installed folder behind.
        Assert.False(Directory.Exists(built.InstalledFolder));

        // A test's part of a game may name what it brings in another way.
        Assert.Empty(ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("partial"), partial: true).Faults);
    }

    [Fact]
    public void TheSamplesWolfWithAMisspeltPackageFailsTheBuild()
    {
        CopyFolder(Repository.PathOf("sample/content"), Folder.PathOf("sources"));
        string table = Folder.PathOf("sources/tables/charactermodelconfig.csv");
        // If the sample no longer held this text, the replacement would change nothing and the
        // assertion below would fail for want of a fault.
        File.WriteAllText(table, File.ReadAllText(table).Replace("actors/wolf.ab,", "actors/wolff.ab,"));

        Assert.Equal(
            "tables/charactermodelconfig.csv: row 4 (id 101), column AssetbundleName: There is no package 'actors/wolff.ab'; did you mean actors/wolf.ab?",
            Assert.Single(Build().Faults)
        );
    }

    [Fact]
    public void AnEffectThatASkillBehaviourGivesItsTreeMustBeARowOfTheEffects()
    {
        Write(Game);
        // Only #EFF1 is at fault: 1041 under #ANIM0 is not looked up among the effects, and the 0
        // under #EFF2 stands for no effect.
        Write(
            (
                "tables/skill_behavior_config.csv",
                "id, behavior, nParam\n1, attack, [#EFF0;1004]\n2, attack, [#ANIM0;1041];[#EFF1;1041];[#EFF2;0]"
            )
        );
        Assert.Equal(
            "tables/skill_behavior_config.csv: row 3 (id 2), column nParam (#EFF1): There is no row '1041' in effectconfig; did you mean 1004?",
            Assert.Single(Build().Faults)
        );

        // The sample's own tree effects pass, and a slip in one of them is told.
        CopyFolder(Repository.PathOf("sample/content"), Folder.PathOf("sample"));
        string table = Folder.PathOf("sample/tables/skill_behavior_config.csv");
        // The suggestion differs from the one above because the sample has an effect 1001, one
        // digit away from 1041, while the small game has only 1004.
        File.WriteAllText(table, File.ReadAllText(table).Replace("[#EFF0;1009]", "[#EFF0;1041]"));
        Assert.Equal(
            "tables/skill_behavior_config.csv: row 10 (id 201), column nParam (#EFF0): There is no row '1041' in effectconfig; did you mean 1001?",
            Assert.Single(ContentBuilder.Build(Folder.PathOf("sample"), Folder.PathOf("sample-built")).Faults)
        );
    }

    private BuildResult Build() => ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built"));

    /// <summary>
    /// Takes paths relative to the sources folder; a later call with the same path replaces the
    /// earlier text, which is how tests break one table of the game.
    /// </summary>
    private void Write(params (string Path, string Text)[] sources)
    {
        foreach ((string path, string text) in sources)
            Folder.Write($"sources/{path}", text);
    }

    /// <summary>
    /// Copies a whole tree. The copied files must not exist in the target yet, since File.Copy
    /// throws rather than overwrite.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so each file's folder is made first; making one
            // that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
