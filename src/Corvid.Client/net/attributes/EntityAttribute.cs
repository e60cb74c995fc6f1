using PoolSystem;
using Protocols;
using static NetWorkUnit.NetWorkProtocolParser;

namespace NetWorkUnit;

/// <summary>The pooled bag of a scene entity, with the buffs and effects that came with it.</summary>
public class EntityAttribute : NetAttributeBase, IPoolAbleObject
{
    public const float float_precision = 1000f;
    public const float int_precision = 0.001f;
    public const float CMETER_TO_METER = 0.01f;

    public List<otherPlayerbufferStruct> buffs = [];
    public List<effectStruct> effs = [];

    /// <inheritdoc cref="attr_source.Override"/>
    public static void OverrideDefine(string type, string json) => attr_source.Override(type, json);

    /// <summary>Applies the first changes of a list and raises their events. A 64-bit value comes as two items, low half first.</summary>
    public void OnAttributeChanged(ProtocolList<attributeStruct> args, int count)
    {
        Dictionary<int, int> types = _typelookup
            ?? throw new InvalidOperationException("The attribute bag has no type table.");
        for (int i = 0; i < count; i++)
        {
            (int id, uint value) = (args[i].attr_type, args[i].attr_value);
            if (!types.TryGetValue(id, out int code))
            {
                EngineLog.Error($"not attr_type {id} found i = {i}");
                continue;
            }

            switch ((eDataType)code)
            {
                case eDataType.Int or eDataType.Float:
                    SetInt(id, (int)value, postEvent: true);
                    break;
                case eDataType.UInt:
                    SetUInt(id, value, postEvent: true);
                    break;
                case eDataType.Int64 or eDataType.UInt64 when i + 1 == count:
                    EngineLog.Error($"attr_type {id} has no high half i = {i}");
                    break;
                // The halves are a signed value's two's complement: a negative one is stored, not refused, so the rest of
                // the list still applies.
                case eDataType.Int64:
                    SetLong(id, (long)Utils.ToUlong(value, args[++i].attr_value), postEvent: true);
                    break;
                case eDataType.UInt64:
                    SetULong(id, Utils.ToUlong(value, args[++i].attr_value), postEvent: true);
                    break;
            }
        }
    }

    public virtual void OnRecycle()
    {
        _data.Clear();
        buffs.Clear();
        effs.Clear();
        OnIntChangeEvent.RemoveAllListeners();
        OnUIntChangeEvent.RemoveAllListeners();
        OnLongChangeEvent.RemoveAllListeners();
        OnUlongChangeEvent.RemoveAllListeners();
        OnStringChangeEvent.RemoveAllListeners();
        OnFloatChangeEvent.RemoveAllListeners();
        _typelookup = null;
    }
}
