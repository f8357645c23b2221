/*
 * Checks the easing curves against known values, their end points, their symmetry and their
 * numbering. The Curves table feeds the theory row by row, and its row order is also what the
 * numbering test compares with 1 to 22.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Motion;

public class EasingTests
{
    /// <summary>
    /// Rows hold the curve, a time and the value expected there. InOut curves are sampled at 0.25,
    /// since by symmetry they pass through 0.5 at the middle. Their value is half of the In curve
    /// at 0.5: InQuad gives 0.25, so InOutQuad gives 0.125. Keep the rows in enum order.
    /// </summary>
    public static TheoryData<Ease, float, float> Curves => new()
    {
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.InSine, 0.5f, 0.2928932f },
        { Ease.OutSine, 0.5f, 0.7071068f },
        { Ease.InOutSine, 0.25f, 0.1464466f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InQuart, 0.5f, 0.0625f },
        { Ease.OutQuart, 0.5f, 0.9375f },
        { Ease.InOutQuart, 0.25f, 0.03125f },
        { Ease.InQuint, 0.5f, 0.03125f },
        { Ease.OutQuint, 0.5f, 0.96875f },
        { Ease.InOutQuint, 0.25f, 0.015625f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InOutExpo, 0.25f, 0.015625f },
        { Ease.InCirc, 0.5f, 0.1339746f },
        { Ease.OutCirc, 0.5f, 0.8660254f },
        { Ease.InOutCirc, 0.25f, 0.0669873f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Curves_start_at_0_end_at_1_and_pass_their_known_values(Ease ease, float t, float expected)
    {
        // Compared without tolerance. The plain exponential 2^(10(t - 1)) would give about 0.001
        // at 0, so the ends have to be exact.
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
        // Out curves mirror In curves, and the second half of an InOut mirrors its first half.
        string name = ease.ToString();
        // An InOut curve is checked against itself: InOutQuad is 0.125 at 0.25 and must be 0.875
        // at 0.75. An Out curve is checked against its In partner, found by swapping the prefix:
        // OutQuad at 0.5 is 1 - 0.25 = 0.75. Linear and the In curves have no mirror check.
        if (name.StartsWith("InOut"))
            Assert.Equal(1 - expected, Easing.Evaluate(ease, 1 - t), 5);
        else if (name.StartsWith("Out"))
            Assert.Equal(1 - Easing.Evaluate(Enum.Parse<Ease>("In" + name[3..]), 1 - t), Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Curves_are_numbered_1_to_22_in_order_with_OutQuad_as_default()
    {
        // The cell is a boxed Ease, so it is unboxed as Ease before it becomes an int. Adding or
        // moving an enum member breaks this check unless the table follows.
        Assert.Equal(Enumerable.Range(1, 22), Curves.Select(row => (int)(Ease)row[0]));
        Assert.Equal(6, (int)Easing.Default);
        Assert.Equal(Ease.OutQuad, Easing.Default);
    }
}
