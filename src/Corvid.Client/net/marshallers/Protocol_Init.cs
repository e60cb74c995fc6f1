using NetWorkUnit;

namespace Protocols;

/// <summary>Owns the list that every attribute-change message is read into.</summary>
public static class Protocol_Init
{
    /// <summary>It never shrinks: records past a message's count are left from earlier messages.</summary>
    public static readonly ProtocolList<attributeStruct> List_attributeStruct = new();

    public static void ClearPool() => List_attributeStruct.Clear();

    internal static ProtocolList<attributeStruct> ReadAttributes(NetPacket np, int count)
    {
        for (int index = 0; index < count; index++)
        {
            if (index < List_attributeStruct.GetCount())
                List_attributeStruct[index].Parse(np);
            else
                List_attributeStruct.Add(attributeStruct.Create(np));
        }
        return List_attributeStruct;
    }
}
