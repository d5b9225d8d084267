/*
 * Pins the curves of EaseFunctions.Evaluate, and the way a tween applies them, to known numbers.
 * All tests but the last call Evaluate directly with a progress t from 0 to 1, and leaving out
 * overshoot and period selects their defaults. The flash eases read those two arguments as swing
 * count and damping, so their expected values are worked out differently from the others. The last
 * test runs real tweens, which advance only when its TweenStage steps frames of 0.1 s.
 */
using Atelier.Engine.Tweening;

namespace Atelier.Engine.Tests.Tweening;

public class TweenEaseTests
{
    /// <summary>
    /// Walks the enum itself, so a newly added ease is checked without touching this list. Each
    /// ease gets three rows, with a zero, a positive and a negative period.
    /// </summary>
    public static TheoryData<Ease, float, float> EveryEase()
    {
        var data = new TheoryData<Ease, float, float>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease, EaseFunctions.DefaultOvershoot, 0f);
            data.Add(ease, 4f, 0.5f);   // four flashes damped by half; stronger back; elastic period 0.5
            data.Add(ease, 3f, -0.7f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Every_ease_starts_at_0_ends_at_1_and_runs_into_both_ends_without_a_jump(Ease ease, float overshoot, float period)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f, overshoot, period));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f, overshoot, period));
        // The ends themselves must be exact, but a steep curve has already moved just beside them:
        // a circular out ease is about 0.0045 at t = 0.00001. Rounding to two decimals lets that
        // pass and still catches a jump.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 1e-5f, overshoot, period), 2);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1 - 1e-5f, overshoot, period), 2);
    }

    [Theory]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.76563f)]
    [InlineData(Ease.InBounce, 0.23438f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void Each_family_has_its_published_value_halfway(Ease ease, float expected)
    {
        // The back values depend on the default overshoot: InBack gives 0.125 · 2.70158 − 0.25 ·
        // 1.70158 = −0.0877.
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InOutFlash)]
    public void In_out_eases_pass_the_middle_and_mirror_their_two_halves(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 5);
        // Mirrored halves add up to 1 at t and 1 − t: InOutQuad gives 0.005 at 0.05 and 0.995 at
        // 0.95.
        for (var t = 0.05f; t < 0.5f; t += 0.1f)
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, t) + EaseFunctions.Evaluate(ease, 1 - t), 4);
    }

    [Fact]
    public void In_out_back_overshoots_by_the_scaled_amount_of_the_published_formula()
    {
        // c2 = 1.70158 · 1.525; at t = 0.25 the in half gives (0.5)²((c2 + 1)·0.5 − c2) / 2
        const float c2 = 1.70158f * 1.525f;
        // The expected value is about −0.0997, so a quarter of the way in the curve is still below
        // its start.
        Assert.Equal(0.25f * ((c2 + 1) * 0.5f - c2) / 2, EaseFunctions.Evaluate(Ease.InOutBack, 0.25f), 5);
    }

    [Theory]
    // three flashes: full swings reach the end at 1/5, 3/5 and 1 and fall back to the start at 2/5, 4/5
    [InlineData(Ease.Flash, 3f, 0f, new[] { 0.2f, 0.4f, 0.6f, 0.8f }, new[] { 1f, 0f, 1f, 0f })]
    // full damping: the back-swings only fall to the rising floor
    [InlineData(Ease.Flash, 3f, 1f, new[] { 0.2f, 0.4f, 0.6f, 0.8f }, new[] { 1f, 0.4f, 1f, 0.8f })]
    // negative damping: the early peaks are lower and grow
    [InlineData(Ease.Flash, 3f, -1f, new[] { 0.2f, 0.6f }, new[] { 0.2f, 0.6f })]
    // in-flash: the phase runs as t², so the first peak comes late
    [InlineData(Ease.InFlash, 3f, 0f, new[] { 0.4472136f, 0.6324555f }, new[] { 1f, 0f })]
    // out-flash: the phase runs as 1 − (1 − t)², so the first peak comes early
    [InlineData(Ease.OutFlash, 3f, 0f, new[] { 0.1055728f }, new[] { 1f })]
    public void Flash_swings_between_start_and_end_its_overshoot_times_with_its_period_as_damping(
        Ease ease, float flashes, float damping, float[] at, float[] expected)
    {
        // The sample times undo the phase: 0.4472² = 0.2 for the in-flash and 1 − 0.8944² = 0.2
        // for the out-flash, which is the first peak of three flashes.
        for (var i = 0; i < at.Length; i++)
            Assert.Equal(expected[i], EaseFunctions.Evaluate(ease, at[i], flashes, damping), 4);
    }

    [Fact]
    public void The_default_flash_is_one_smooth_sweep()
    {
        for (var t = 0.1f; t < 1f; t += 0.1f)
            Assert.Equal(EaseFunctions.Evaluate(Ease.InOutSine, t), EaseFunctions.Evaluate(Ease.Flash, t), 5);
    }

    [Fact]
    public void A_tween_follows_its_ease_and_a_custom_curve_replaces_it()
    {
        using var stage = new TweenStage();
        float eased = 0, custom = 0;
        Tweens.To(() => eased, v => eased = v, 10f, 1f).SetEase(Ease.InQuad);
        // The second SetEase must win: InQuad would give 2.5 here, the step curve gives 10. Five
        // frames land exactly on the step at 0.5, so progress that came out slightly low would
        // read 0.
        Tweens.To(() => custom, v => custom = v, 10f, 1f).SetEase(Ease.InQuad).SetEase(t => t < 0.5f ? 0f : 1f);
        stage.Frames(5);
        Assert.Equal(2.5f, eased, 3);
        Assert.Equal(10f, custom);
    }
}
