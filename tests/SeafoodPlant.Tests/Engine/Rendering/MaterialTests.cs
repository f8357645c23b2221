/*
 * Checks that a material stores ints, vectors, colours and floats by name and returns them
 * unchanged. A name never set reports no property and reads as 0. All values are written before
 * any is read, so one kind overwriting another would show.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_properties_keep_their_kind_of_value()
    {
        var m = new Material("Overlay");
        Assert.False(m.HasProperty("_Silder"));
        Assert.Equal(0, m.GetInt("_Silder"));
        m.SetInt("_Silder", 2000);
        m.SetVector("_Center", new Vector4(12f, -40f, 0f, 0f));
        m.SetColor("_Tint", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        m.SetFloat("_Alpha", 0.25f);
        Assert.True(m.HasProperty("_Silder"));
        Assert.Equal(2000, m.GetInt("_Silder"));
        Assert.Equal(new Vector4(12f, -40f, 0f, 0f), m.GetVector("_Center"));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), m.GetColor("_Tint"));
        Assert.Equal(0.25f, m.GetFloat("_Alpha"));
    }
}
