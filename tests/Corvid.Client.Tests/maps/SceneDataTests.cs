using ConfigData;
using SceneEditor;
using SceneMap;

namespace Corvid.Client.Tests.Maps;

public sealed class SceneDataTests : EngineTest
{
    [Fact]
    public void SceneDataHasItsLayoutAndReadsBackTheSame()
    {
        var data = new SESceneData
        {
            wayPoints = { [4] = new() { edges = [new(1, 2, 3)] } },
            triggetRects =
            {
                [1] = new() { id = 7, top = 2f },
                [2] = new() { args = ["a"] },
            },
            SceneEffectList = [new()],
            SceneAudioList =
            [
                new()
                {
                    lightMapping = new() { ["r"] = new(2, new Vector4(1f, 2f, 3f, 4f)) },
                    activeLOD = 3,
                },
            ],
        };
        data.SaveToFile(Folder.PathOf("scene"));
        byte[] bytes = File.ReadAllBytes(Folder.PathOf("scene"));
        var read = SESceneData.LoadFromBytes(new TextAsset(bytes));

        // Head, way points, rectangles, the three lists, tail.
        Assert.Equal(18 + (4 + 32) + (4 + 38 + 42) + (4 + 81) + 4 + (4 + 81 + 24) + 22, bytes.Length);
        Assert.Equal(bytes, RawFile.Encode(read.Write));
        Assert.Equal((8, null, 2f), (read.maxTriggerID, read.triggetRects[1].args, read.triggetRects[1].top));
    }

    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(65536, 65536)]
    [InlineData(-2, -2)]
    public void SizesAreCheckedBeforeAnythingIsAllocated(int first, int second)
    {
        byte[] regions = RawFile.Encode(new SEAreaRegionData { sceneWidth = first, sceneHeight = second }.Write);
        Assert.Contains(
            "read excess",
            Assert.Throws<InvalidDataException>(() => SEAreaRegionData.LoadFromBytes(new TextAsset(regions))).Message
        );

        byte[] scene = RawFile.Encode(new SESceneData().Write);
        BitConverter.TryWriteBytes(scene.AsSpan(26), first);
        Assert.Equal(
            first > 0,
            Record.Exception(() => SESceneData.LoadFromBytes(new TextAsset(scene))) is InvalidDataException
        );
    }

    [Theory]
    [InlineData("0,3 3,3 3,0 0,0", "###.. ###.. ###.. .....")]
    [InlineData("1,2 4,2 4,-1 1,-1", ".###. .###. ..... .....")]
    [InlineData("0,0 4,0 0,4", "####. ####. ###.. ##...")]
    [InlineData("0,0 4,4", "..... ..... ..... .....")]
    public void APolygonPaintsWhatItTouchesShortOfItsMaximum(string corners, string rows)
    {
        var region = new AreaRegion(5, 4);
        region.Fill(
            [
                .. corners
                    .Split(' ')
                    .Select(corner => corner.Split(','))
                    .Select(parts => new Vector2(int.Parse(parts[0]), int.Parse(parts[1]))),
            ],
            9
        );

        Assert.Equal(
            rows.Split(' '),
            Enumerable
                .Range(0, 4)
                .Select(z =>
                    string.Concat(Enumerable.Range(0, 5).Select(x => region.GetRegionIdx(x, z) == 9 ? '#' : '.'))
                )
        );
        Assert.Equal((-1, -1), (region.GetRegionIdx(-1, 0), region.GetRegionIdx(5, 0)));
    }
}
