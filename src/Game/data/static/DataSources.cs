using ProtoBuf;

namespace SeafoodPlant;

/// <summary>The design tables as one message: the content of the table file.</summary>
[ProtoContract]
public sealed class DataSources
{
    [ProtoMember(1)] public ShopData[] m_ShopData = [];
}
