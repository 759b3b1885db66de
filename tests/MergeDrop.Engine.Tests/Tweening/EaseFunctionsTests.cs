/*
 * Checks the easing curves by calling EaseFunctions.Evaluate directly, with no host or tween. Two
 * data sources list the Ease values by reflection, so a value added to the enum is tested for its
 * end points without editing this class. A table then pins chosen curves to known numbers, and a
 * last test samples the overshooting ones.
 */
namespace MergeDrop.Engine.Tests.Tweening;

public class EaseFunctionsTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    /// <summary>
    /// Selects by name, so a curve gets the midpoint check only if its enum name begins with InOut.
    /// </summary>
    public static TheoryData<Ease> InOutEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            if (e.ToString().StartsWith("InOut", StringComparison.Ordinal)) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_maps_0_to_0_and_1_to_1(Ease ease)
    {
        // Compared without tolerance: a tween must land exactly on its end value.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_approaches_its_endpoints_without_a_jump(Ease ease)
    {
        // Catches a curve that is exact at the end points through a special case but jumps right
        // beside them.
        Assert.InRange(EaseFunctions.Evaluate(ease, 0.0001f), -0.02f, 0.02f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 0.9999f), 0.98f, 1.02f);
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void In_out_eases_pass_the_middle_at_half(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// The numbers follow from the formulas: OutCubic gives 1 - 0.5³ = 0.875, InExpo gives 2^-5 =
    /// 0.03125, and InOutQuad at 0.25 gives 2 · 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 3);
    }

    [Fact]
    public void Back_and_elastic_overshoot_between_the_ends()
    {
        float max = 0f;
        // Samples 0.01 to 0.99, leaving out the ends, where the value is fixed.
        for (int i = 1; i < 100; i++) max = MathF.Max(max, EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        Assert.True(max > 1.05f);
        float min = 0f;
        for (int i = 1; i < 100; i++) min = MathF.Min(min, EaseFunctions.Evaluate(Ease.InElastic, i / 100f));
        Assert.True(min < -0.05f);
    }
}
