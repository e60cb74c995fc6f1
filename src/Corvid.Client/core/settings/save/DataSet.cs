/*
 * Holds the cached values and moves them to and from one stream. Write puts out ints, floats,
 * strings and records, each section led by its count, and Read takes them back in that same order.
 * Nothing in the stream names a section, so the two methods must change together. Reading adds to
 * the dictionaries without clearing them, and a key already present takes the value from the file.
 */
using ConfigData;

namespace LocalPersistences;

/// <summary>The content of the settings save: four counted sections of keyed values, and an end mark.</summary>
internal sealed class DataSet(LocalPersistence owner)
{
    // Makes the records that the file names while it is read.
    private readonly LocalPersistence localDB = owner;

    public readonly Dictionary<string, int> _intData = [];
    public readonly Dictionary<string, float> _floatData = [];
    public readonly Dictionary<string, string> _stringData = [];
    public readonly Dictionary<string, DataObject> _objectData = [];

    public void Read(RawFile file)
    {
        ReadSection(file, key => _intData[key] = file.ReadInt());
        ReadSection(file, key => _floatData[key] = file.ReadFloat());
        ReadSection(file, key => _stringData[key] = file.ReadString());
        ReadSection(file, key =>
        {
            // The type name picks the creator, so its type must be registered before the read.
            if (localDB.Create(file.ReadString()) is not { } record)
                return;

            // The record is stored only once its body is read, so one whose reading throws is not
            // kept.
            record.Read(file);
            _objectData[key] = record;
        });
        if (file.ReadInt() != 0)
            EngineLog.Error("LocalPersistence Read Error!");
    }

    public void Write(RawFile file)
    {
        WriteSection(file, _intData, value => file.WriteInt(value));
        WriteSection(file, _floatData, value => file.WriteFloat(value));
        WriteSection(file, _stringData, value => file.WriteString(value));
        WriteSection(file, _objectData, record =>
        {
            file.WriteString(record.DBType);
            record.Write(file);
        });
        file.WriteInt(0);
    }

    private static void ReadSection(RawFile file, Action<string> readValue)
    {
        // A count of zero or less reads no entries.
        for (int left = file.ReadInt(); left > 0; left--)
            readValue(file.ReadString());
    }

    private static void WriteSection<T>(RawFile file, Dictionary<string, T> values, Action<T> writeValue)
    {
        file.WriteInt(values.Count);
        foreach ((string key, T value) in values)
        {
            file.WriteString(key);
            writeValue(value);
        }
    }
}
