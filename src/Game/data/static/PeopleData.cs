using System.ComponentModel;
using ProtoBuf;

namespace SeafoodPlant;

/// <summary>One row of the people table; no table of the shipped file holds it. Empty text is not written.</summary>
[ProtoContract]
public sealed class PeopleData
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int PeopleType;
    [ProtoMember(3)] public int SumCoins;
    [ProtoMember(4)] public float MinWalkSpeed;
    [ProtoMember(5)] public float MaxWalkSpeed;
    /// <summary>Name of the person's object template.</summary>
    [ProtoMember(6), DefaultValue("")] public string TemplateName = "";
    [ProtoMember(7)] public int peopleLevel;

    /// <summary>Reads the 7 cells of a text row in tag order.</summary>
    public static PeopleData GetData(DataRow row) => new()
    {
        Id = row.Pull(0),
        PeopleType = row.Pull(0),
        SumCoins = row.Pull(0),
        MinWalkSpeed = row.Pull(0f),
        MaxWalkSpeed = row.Pull(0f),
        TemplateName = row.Pull(),
        peopleLevel = row.Pull(0),
    };

    /// <summary>A shallow copy.</summary>
    public PeopleData Clone() => (PeopleData)MemberwiseClone();
}
