/*
 * Compares the JSON readers prepared at build time with the reflection-based reader of
 * System.Text.Json. Tables supplies a sample text, the prebuilt type information and the settings
 * under which the runtime reader should behave alike. The main test reads each sample both ways
 * and compares the results after writing them back to JSON. Two further tests cover preparation on
 * another thread and input that must be refused.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using GameLogic;

namespace Corvid.Client.Tests;

/// <summary>The tables read during the start have readers made when the client is built; they must read as the runtime's own reader does.</summary>
public sealed class PrebuiltTableReaderTests
{
    /// <summary>
    /// Both results are written with these options. Fields are included because the tables keep
    /// data in public fields, which the serializer skips by default; read-only properties are left
    /// out, so computed values do not enter the comparison.
    /// </summary>
    private static readonly JsonSerializerOptions Written = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    /// <summary>
    /// Each row's settings must match those built into its prebuilt reader, or the comparison means
    /// nothing. The samples mix in what real input may hold: a comment, trailing commas, names in
    /// differing case such as "x" and "Y", null, empty objects, negative keys and unknown names.
    /// </summary>
    public static TheoryData<string, JsonTypeInfo, JsonSerializerOptions> Tables() =>
        new()
        {
            {
                """
                    // the notch moves the label
                    { "bag.ab": { "Resolutions": {
                        "wide": { "resolutionInfo": { "isDislodgeAction": true, "SizeDelta": { "x": 900, "Y": 2 },
                            "localScale": { "x": 1, "y": 1, "z": 0.5 }, "direction": -1 },
                          "childsResolution": { "Gone": {},
                            "Label": { "anchoredPosition": { "x": 5 }, "offsetForBang": { "x": 40, }, }, }, },
                        "narrow": { "resolutionInfo": { "pivot": { "x": 0.5, "y": 0.5 } }, "childsResolution": null } } },
                      "empty.ab": {} }
                    """,
                DeviceLayoutJson.Default.Layouts,
                new JsonSerializerOptions
                {
                    IncludeFields = true,
                    PropertyNameCaseInsensitive = true,
                    AllowTrailingCommas = true,
                    ReadCommentHandling = JsonCommentHandling.Skip,
                }
            },
            {
                """
                    { "bodyConfig": "bodies", "loadConfig": [ { "bodyFile": "heads", "bodyPart": 1 },
                        { "bodyFile": "common", "bodyPart": 0 } ],
                      "redirect": [ { "bodyPart0": 2, "bodyPart1": 3 } ], "Unknown": 4 }
                    """,
                EntityBodyPartLoadConfigJson.Default.EntityBodyPartLoadConfig,
                JsonSerializerOptions.Default
            },
            {
                """
                    { "0": [ { "numVal": 4, "opCode": 0, "retNumber": 1, "retString": "crit" }, { "opCode": 6 } ],
                      "-1": [ { "opCode": 2, "retNumber": 100, "retString": null, "extra": true } ] }
                    """,
                SkillDamageConfigJson.Default.DictionaryInt32NumberStringOperationArray,
                new JsonSerializerOptions { IncludeFields = true }
            },
        };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ReadsAsTheRuntimeReaderDoes(string table, JsonTypeInfo prebuilt, JsonSerializerOptions settings)
    {
        // Reading to prebuilt.Type makes both readers produce the same type, so a difference in
        // the text below comes from the reading alone.
        object? expected = JsonSerializer.Deserialize(table, prebuilt.Type, settings);
        object? actual = JsonSerializer.Deserialize(table, prebuilt);

        string read = JsonSerializer.Serialize(actual, Written);
        Assert.Equal(JsonSerializer.Serialize(expected, Written), read);
        // Two readers that both dropped the data would still agree. Each alternative here is a
        // value from one sample, such as the width 900, and proves that content was really read.
        Assert.Matches("\"X\":900|\"bodyFile\":\"heads\",\"bodyPart\":1|\"retString\":\"crit\"", read);
    }

    [Fact]
    public async Task ReadersPreparedOnAnotherThreadReadAsBefore()
    {
        // Preparation runs on a pool thread and is awaited, then the same reader is used here, so
        // what was prepared must be usable across threads.
        await Task.Run(StartupReaders.Prepare);

        var table = JsonSerializer.Deserialize(
            """{ "3": [ { "numVal": 8, "opCode": 2, "retNumber": 5, "retString": "+" } ] }""",
            SkillDamageConfigJson.Default.DictionaryInt32NumberStringOperationArray
        );
        // The key "3" is read as an integer, and the number 2 in opCode as the enum member eq.
        skillJsonConfig.NumberStringOperation entry = Assert.Single(table![3]);
        Assert.Equal(
            (8, skillJsonConfig.OpCode.eq, 5, "+"),
            (entry.numVal, entry.opCode, entry.retNumber, entry.retString)
        );
    }

    [Fact]
    public void RefusesWhatTheRuntimeReaderRefuses()
    {
        // The trailing comma is refused here because this table is read under default settings.
        // The layout table does allow one, so its case uses a wrong shape instead: an array where
        // an object is expected.
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize(
                """{ "bodyConfig": "bodies", }""",
                EntityBodyPartLoadConfigJson.Default.EntityBodyPartLoadConfig
            )
        );
        Assert.Throws<JsonException>(() =>
            JsonSerializer.Deserialize("""{ "bag.ab": [] }""", DeviceLayoutJson.Default.Layouts)
        );
    }
}
