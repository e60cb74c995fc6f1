/*
 * Checks the binary scene and region records and the polygon painting that fills a region grid.
 * Records are encoded, sometimes altered byte by byte, and loaded again, with both the result and
 * the log examined. The polygon tests paint an AreaRegion and compare it with rows of text.
 * AreaRegion and SEAreaRegionData each carry their own geometry helpers, so the tests hold the
 * pairs to the same answers. SEAreaRegionData.FileVersion is static and has to be put back after
 * use.
 */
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
        // Saving set the ceiling to 8, one above the highest rectangle id, 7. Missing arguments
        // come back as null, not as an empty list.
        Assert.Equal((8, null, 2f), (read.maxTriggerID, read.triggetRects[1].args, read.triggetRects[1].top));
    }

    /// <summary>
    /// A plain 32-bit product would let two of these through: 65536 times 65536 wraps to 0, and -2
    /// times -2 is a harmless-looking 4. The first pair is simply far more than the bytes can hold.
    /// </summary>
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
        // Offset 26 is the count of the first list: 18 bytes of head, then the two empty counts of
        // way points and rectangles. A huge count must raise InvalidDataException, while a
        // negative one must not.
        BitConverter.TryWriteBytes(scene.AsSpan(26), first);
        Assert.Equal(
            first > 0,
            Record.Exception(() => SESceneData.LoadFromBytes(new TextAsset(scene))) is InvalidDataException
        );
    }

    /// <summary>
    /// The rows run from z = 0 to 3 and the columns from x = 0 to 4. A square from 0 to 3 paints
    /// cells 0 to 2 both ways, because the maximum is left out. The triangle also paints cell 3,1,
    /// which its slanted side touches at one corner. The square begun at its -1 corner still
    /// paints, since visiting that corner again puts -1 back.
    /// </summary>
    [Theory]
    [InlineData("0,3 3,3 3,0 0,0", "###.. ###.. ###.. .....")]
    [InlineData("1,2 4,2 4,-2 1,-2", ".###. .###. ..... .....")]
    // A minimum of -1 reads as not yet set, so the first corner, visited again at the end, sets it once more.
    [InlineData("1,2 4,2 4,-1 1,-1", "..... ..... ..... .....")]
    [InlineData("3,0 3,3 -1,3 -1,0", "..... ..... ..... .....")]
    [InlineData("-1,0 3,0 3,3 -1,3", "###.. ###.. ###.. .....")]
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
        // Outside the grid, on either side, the index is -1.
        Assert.Equal((-1, -1), (region.GetRegionIdx(-1, 0), region.GetRegionIdx(5, 0)));
    }

    [Fact]
    public void EverySaveRaisesTheTriggerCeilingAndAnAreaVersionIsWrittenBack()
    {
        var data = new SESceneData { triggetRects = { [1] = new() { id = 4 } } };
        // SaveToFile goes one above the larger of the old ceiling and the highest id: 4 gives 5,
        // and the second save gives 6. Encoding through Write alone does not raise it.
        data.SaveToFile(Folder.PathOf("scene"));
        data.SaveToFile(Folder.PathOf("scene"));
        Assert.Equal(6, data.maxTriggerID);
        Log.Expect("SESceneData Saved to");

        var regions = new SEAreaRegionData
        {
            sceneWidth = 2,
            sceneHeight = 1,
            regionIdxs = [3, 4],
        };
        // The version is written from the static field and loading sets the field again. It is
        // cleared in between so that the 7 read later can only come from the bytes.
        SEAreaRegionData.FileVersion = 7;
        byte[] bytes = RawFile.Encode(regions.Write);
        SEAreaRegionData.FileVersion = 0;
        SEAreaRegionData read = SEAreaRegionData.LoadFromBytes(new TextAsset(bytes));
        Assert.Equal((7, 4), (SEAreaRegionData.FileVersion, new AreaRegion(read).GetRegionIdx(1, 0)));
        // This has to run while the field still holds 7, as the version goes into the bytes.
        Assert.Equal(bytes, RawFile.Encode(read.Write));
        SEAreaRegionData.FileVersion = 0;
    }

    // A record of another version is left unread; one with bytes to spare keeps what it read.
    [Theory]
    [InlineData(1, 0, "File version not match 1 0", 0)]
    [InlineData(0, 1, "RawFile error", 5)]
    public void ASceneRecordThatDoesNotFitIsReported(int version, int extra, string error, int sceneID)
    {
        byte[] written = RawFile.Encode(new SESceneData { sceneID = 5, sceneName = "five" }.Write);
        byte[] bytes = [.. written, .. new byte[extra]];
        // The version is the first number in the record. Writing 0 in the second case changes
        // nothing, so there the spare byte alone causes the report.
        BitConverter.TryWriteBytes(bytes.AsSpan(0), version);

        SESceneData read = SESceneData.LoadFromBytes(new TextAsset(bytes));
        Log.Expect(error);
        Assert.Equal((sceneID, sceneID > 0 ? "five" : ""), (read.sceneID, read.sceneName));
    }

    [Fact]
    public void AMissingSceneFileLeavesAnEmptyRecord()
    {
        // A missing file is logged and does not throw, so the caller gets a record with its
        // default values.
        SESceneData data = SESceneData.LoadFromFile(Folder.PathOf("absent"));
        Log.Expect("unable to load");
        Assert.Equal((0, "", 0), (data.sceneID, data.sceneName, data.triggetRects.Count));
    }

    // Segments meet anywhere but at an end of the first; parallel or zero-length ones never do.
    [Theory]
    [InlineData("0,0 2,2 0,2 2,0", true)]
    [InlineData("0,0 2,2 2,2 3,0", false)]
    [InlineData("0,0 2,2 1,1 3,0", true)]
    [InlineData("0,0 2,0 0,1 2,1", false)]
    [InlineData("0,0 2,0 1,0 1,0", false)]
    [InlineData("0,0 1,1 2,0 3,1", false)]
    public void SegmentsCrossOnlyAwayFromTheFirstOnesEnds(string segments, bool crossing)
    {
        // The second case meets at 2,2, an end of the first segment, and does not count. The third
        // meets at 1,1, inside the first but at an end of the second, and does. In the fifth the
        // second segment is a single point lying on the first.
        Vector2[] p =
        [
            .. segments
                .Split(' ')
                .Select(corner => corner.Split(','))
                .Select(parts => new Vector2(int.Parse(parts[0]), int.Parse(parts[1]))),
        ];
        Assert.Equal(crossing, AreaRegion.GetIntersection(p[0], p[1], p[2], p[3]));
        Assert.Equal(crossing, SEAreaRegionData.GetIntersection(p[0], p[1], p[2], p[3]));
    }

    [Fact]
    public void RoundingForgivesSmallErrorsAndTwoPointsPaintNothing()
    {
        // An error of 0.000004 is rounded to the nearest whole number on either side of zero, but
        // one of 0.00001 is cut down to 2.
        Assert.Equal(
            (3, -3, 2),
            (AreaRegion.double2int(2.999996), SEAreaRegionData.Double2Int(-2.999996), AreaRegion.double2int(2.99999))
        );
        // Comparison is stricter than rounding: a difference of 0.0000001 already makes two values
        // unequal.
        Assert.Equal((true, false), (AreaRegion.fequals(0.5, 0.5), SEAreaRegionData.Equals(0.5, 0.5000001)));
        Assert.False(new AreaRegion(4, 4).Fill([new(0f, 0f), new(3f, 3f)], 1));
    }
}
