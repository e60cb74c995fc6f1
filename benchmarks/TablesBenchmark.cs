/*
 * Writes a table of 100,000 rows to a temporary folder, then times the generated reader against
 * `ReadByHand`, which knows the layout of this one table. Both start from the file on disk, so
 * their ratio compares like with like. Last comes the allocation of single lookups, on a table
 * object that is kept between calls.
 */
using System.Text;
using ConfigData;
using Corvid.Testing;

namespace Corvid.Benchmarks;

/// <summary>Reading a big table, against a loop written by hand for that one table; and what a lookup allocates.</summary>
public sealed class TablesBenchmark : Benchmark
{
    private const int Rows = 100_000;

    public override void Run()
    {
        using var folder = new TempFolder();
        // Set before the tables are created, since they are asked for by the name "big" alone.
        RawDataConfig.s_RootPath = folder.Root + "/";
        ICellRecord[] rows =
        [
            .. Enumerable
                .Range(0, Rows)
                .Select(id => new common_behavior_config
                {
                    id = id,
                    behavior = $"tree{id}",
                    behaviorTime = 1.5f,
                    num = [id, 2, 3],
                }),
        ];
        string path = folder.Write("big.data", common_behavior_config.Schema.Write(rows));

        double generated = MedianMilliseconds(
            () => common_behavior_config.CreateRawDataIntDictionary("big").ReadAll(),
            21
        );
        double byHand = MedianMilliseconds(() => ReadByHand(File.ReadAllBytes(path)), 21);
        Report("read_ms", generated);
        Report("read_ratio", generated / byHand);

        var table = common_behavior_config.CreateRawDataIntDictionary("big");
        int key = 0;
        // Keys run up to 200,000 but ids stop at 99,999, so half of the keys are misses. 7919
        // shares no factor with 200,000, so the walk 0, 7919, 15838 and on visits each key once
        // before it repeats.
        Report("bytes_per_lookup", BytesPerCall(() => table.Get(key = (key + 7919) % (2 * Rows))));
    }

    private static void ReadByHand(byte[] bytes)
    {
        int at = 16;
        Text();
        var rows = new Dictionary<int, common_behavior_config>();
        for (int left = Int(); left > 0; left--)
        {
            // The initializers run in written order, which must match the order of the fields in
            // the file.
            var row = new common_behavior_config
            {
                id = Int(),
                behavior = Text(),
                behaviorTime = BitConverter.Int32BitsToSingle(Int()),
            };
            int count = Int();
            for (row.num = new List<int>(count); count > 0; count--)
                row.num.Add(Int());
            // The list is made at the first text, so an empty one leaves `str` as it was.
            for (count = Int(); count > 0; count--)
                (row.str ??= []).Add(Text());
            rows.Add(row.id, row);
        }

        // Moves `at` on by four and reads from where it stood before.
        int Int() => BitConverter.ToInt32(bytes, (at += 4) - 4);

        string Text()
        {
            int length = BitConverter.ToUInt16(bytes, at);
            string text = Encoding.UTF8.GetString(bytes, at + 2, length);
            // An empty text takes only its two length bytes. Any other takes one byte more after
            // its content, so a length of 5 moves on by 8.
            at += length == 0 ? 2 : length + 3;
            return text;
        }
    }
}
