/*
 * Checks colour grading by its result: a widget is drawn over a known backdrop, a grading is set,
 * a frame is stepped and the middle pixel is compared with a value worked out by hand. Other tests
 * cover how tint and renderer colour stay in step, offsets, colour codes, groups, shared materials
 * and shader compilation. Changes that are read from pixels need a step first, while those read
 * from properties can show at once.
 */
using System.Reflection;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;
using static Orvane.Framework.Visuals.DynamicMaterial.BlendModeFast;

namespace Orvane.UiFramework.Tests;

public sealed class DynamicMaterialTests : PictureTest
{
    private static readonly Color s_Below = new(0.2f, 0.4f, 0.8f);
    private static readonly Color s_Above = new(0.6f, 0.8f, 0.1f);

    /// <summary>
    /// Pairs each setter with the property it writes. The offset test picks entries by index, so
    /// its rows depend on this order.
    /// </summary>
    private static readonly (Action<DynamicMaterial, float, bool> Set, PropertyInfo Property)[] s_Changes =
    [
        ((grading, value, offset) => grading.SetSaturation(value, offset), Of(nameof(DynamicMaterial.Saturation))),
        ((grading, value, offset) => grading.SetHue(value, offset), Of(nameof(DynamicMaterial.Hue))),
        ((grading, value, offset) => grading.SetContrast(value, offset), Of(nameof(DynamicMaterial.Contrast))),
        ((grading, value, offset) => grading.SetBrightnessAddictive(value, offset),
            Of(nameof(DynamicMaterial.BrightnessAddictive))),
        ((grading, value, offset) => grading.SetBrightnessMultiply(value, offset),
            Of(nameof(DynamicMaterial.BrightnessMultiply))),
    ];

    [Theory]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0|0|Off", 0.2f, 0.4f, 0.8f)]
    [InlineData("On|Alpha|-1|FFFFFFFF|0|0|0|0|Off", 0.384f, 0.384f, 0.384f)]
    [InlineData("On|Alpha|1|FFFFFFFF|0|0|0|0|Off", 0, 0.448f, 1)]
    [InlineData("On|Alpha|0|FFFFFFFF|1|0|0|0|Off", 0.651f, 0.451f, 0.051f)]
    [InlineData("On|Alpha|0|FFFFFFFF|0|-1|1|0|Off", 0.2f, 1, 1)]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0|-1|Off", 0.5f, 0.5f, 0.5f)]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0|1|Off", 0, 0, 1)]
    [InlineData("On|Alpha|0|FF0080FF|0|0|0|0|Off", 0.2f, 0, 0.4f)]
    [InlineData("On|Alpha|-1|FF0080FF|0|0|0|0|Off", 0.104f, 0.104f, 0.104f)]
    [InlineData("On|Alpha|0|FF0080FF|0|0|0|0|On", 1, 0, 0.5f)]
    [InlineData("On|Multiply|-1|FF0080FF|0|0|0|0|On", 0.355f, 0.355f, 0.355f)]
    public void AGradingChangesThePicture(string code, float red, float green, float blue)
    {
        Show(Box(Color.White), Picture(TextureOf(1, s_Below)).Graded(out var grading));

        grading.SetColorCode(code);
        Run.Step();

        AssertColor(new Color(red, green, blue), Pixel());
        // The code must also come back unchanged, so the format has to survive reading and
        // writing.
        Assert.Equal(code, grading.GetColorCode());
    }

    [Theory]
    [InlineData(BlendMode.NoAlpha, 0.6f, 0.8f, 0.1f)]
    [InlineData(BlendMode.Alpha, 0.4f, 0.6f, 0.45f)]
    [InlineData(BlendMode.Additive, 0.5f, 0.8f, 0.85f)]
    [InlineData(BlendMode.Multiply, 0.16f, 0.36f, 0.44f)]
    [InlineData(BlendMode.Overlay, 0.22f, 0.52f, 0.72f)]
    public void AFastModeBlendsAlikeThroughEveryKindOfMaterial(BlendMode mode, float red, float green, float blue)
    {
        // The layer is s_Above at half alpha. For red over 0.2, Alpha gives (0.2 + 0.6) / 2 = 0.4,
        // Additive 0.2 + 0.3 = 0.5, and Multiply the mean of 0.2 and 0.12, which is 0.16.
        Show(Box(s_Below), Picture(TextureOf(1, Color.White.WithAlpha(0.5f))).Tinted(s_Above).Graded(out var grading));
        grading.SetBlendMode(mode);

        // A hue of 0.001 is not neutral, yet shifts the colour by less than the tolerance. The
        // four pairs thus run with and without hue and mask while the expected picture stays the
        // same.
        foreach (var (hue, mask) in new[] { (0, false), (0, true), (0.001f, false), (0.001f, true) })
        {
            (grading.Hue, grading.MaskEnabled) = (hue, mask);
            Run.Step();
            AssertColor(new Color(red, green, blue), Pixel());
        }
    }

    [Theory]
    [InlineData(_BlendMode.Darken, 0.2f, 0.4f, 0.1f)]
    [InlineData(_BlendMode.Multiply, 0.12f, 0.32f, 0.08f)]
    [InlineData(_BlendMode.ColorBurn, 0, 0.25f, 0)]
    [InlineData(_BlendMode.LinearBurn, 0, 0.2f, 0)]
    [InlineData(_BlendMode.DarkerColor, 0.2f, 0.4f, 0.8f)]
    [InlineData(_BlendMode.Lighten, 0.6f, 0.8f, 0.8f)]
    [InlineData(_BlendMode.Screen, 0.68f, 0.88f, 0.82f)]
    [InlineData(_BlendMode.ColorDodge, 0.5f, 1, 0.889f)]
    [InlineData(_BlendMode.LinearDodge, 0.8f, 1, 0.9f)]
    [InlineData(_BlendMode.LighterColor, 0.6f, 0.8f, 0.1f)]
    [InlineData(_BlendMode.Overlay, 0.24f, 0.64f, 0.64f)]
    [InlineData(_BlendMode.SoftLight, 0.25f, 0.539f, 0.672f)]
    [InlineData(_BlendMode.HardLight, 0.36f, 0.76f, 0.16f)]
    [InlineData(_BlendMode.VividLight, 0.25f, 1, 0)]
    [InlineData(_BlendMode.LinearLight, 0.4f, 1, 0)]
    [InlineData(_BlendMode.PinLight, 0.2f, 0.6f, 0.2f)]
    [InlineData(_BlendMode.HardMix, 0, 1, 0)]
    [InlineData(_BlendMode.Difference, 0.4f, 0.4f, 0.7f)]
    [InlineData(_BlendMode.Exclusion, 0.56f, 0.56f, 0.74f)]
    [InlineData(_BlendMode.Subtract, 0, 0, 0.7f)]
    [InlineData(_BlendMode.Divide, 0.333f, 0.5f, 1)]
    [InlineData(_BlendMode.Hue, 0.341f, 0.477f, 0)]
    [InlineData(_BlendMode.Saturation, 0.169f, 0.403f, 0.869f)]
    [InlineData(_BlendMode.Color, 0.341f, 0.477f, 0)]
    [InlineData(_BlendMode.Luminosity, 0.514f, 0.676f, 1)]
    public void ALayerModeGivesTheValueOfItsFormula(_BlendMode mode, float red, float green, float blue)
    {
        Show(Box(s_Below), Box(s_Above).Graded(out var grading));
        // Another layer mode is drawn first, so that the mode under test has to replace one
        // already in use.
        grading.SetBlendMode(_BlendMode.Multiply);
        Run.Step();

        grading.SetBlendMode(mode);
        Run.Step();

        AssertColor(new Color(red, green, blue), Pixel());
    }

    [Fact]
    public void ObjectsThatShareAPresetKeepTheirOwnTints()
    {
        Show(Ui.Row(Box(s_Below).Graded(out var left).Grow(), Box(s_Above).Graded(out var right).Grow()));
        left.MaskEnabled = right.MaskEnabled = true;
        Run.Step();

        // Both widgets use one material, so the tint has to travel with each object. Stored in the
        // material, one tint would colour both halves.
        Assert.Same(left.GetMaterial(), right.GetMaterial());
        AssertColor(s_Below, Pixel(x: 0.2f));
        AssertColor(s_Above, Pixel(x: 0.8f));
    }

    [Fact]
    public void TheTintAndTheRenderersColourFollowEachOther()
    {
        var box = Box(Color.White).With(new DynamicMaterial { Color = new Color(1, 0, 0) }).Graded(out var grading);
        Show(box);
        Assert.Equal(new Color(1, 0, 0), box.Color);

        grading.Color = new Color(0, 1, 0);
        Run.Step();
        Assert.Equal(new Color(0, 1, 0), box.Color);

        Run.StepSeconds(1.5);
        (box.Color, grading.Saturation) = (s_Below, -1);
        Run.Step();
        Assert.Equal(s_Below, grading.Color);

        // The second fade replaces the first. Had the first kept running, it would end on black at
        // 1 s, before the check at 1.1 s.
        grading.DoColor(Color.Black, duration: 1, delay: 0);
        grading.DoColor(s_Above, duration: 0.2f, delay: 0);
        Run.StepSeconds(1.1);
        grading.Enabled = false;
        Run.Step();
        // Saturation is still -1, yet the full colour shows: disabling drops the grading and keeps
        // the tint.
        AssertColor(s_Above, Pixel());
    }

    [Theory]
    [InlineData(0, -0.5f, -0.5f)]
    [InlineData(1, 0.25f, 0.25f)]
    [InlineData(2, 0.3f, 0.2f)]
    [InlineData(3, 0.1f, 0.2f)]
    [InlineData(4, 0.2f, 0.3f)]
    public void AnOffsetIsKeptApartFromItsValueAndAddedToIt(int change, float value, float offset)
    {
        Show(Ui.Row(
            Picture(TextureOf(1, s_Below)).Graded(out var set).Grow(),
            Picture(TextureOf(1, s_Below)).Graded(out var written).Grow()));
        var (setter, property) = s_Changes[change];

        // The offset is set before the value, so writing the value must leave the offset alone.
        // The right half gets the plain sum, for example -0.5 + -0.5 = -1 for saturation, and has
        // to look the same.
        setter(set, offset, true);
        setter(set, value, false);
        property.SetValue(written, value + offset);
        Run.Step();
        var (withOffset, sum) = (Pixel(x: 0.2f), Pixel(x: 0.8f));
        set.ClearOffsets();
        property.SetValue(written, value);
        Run.Step();

        // The property gives the value without the offset.
        Assert.Equal(value, property.GetValue(set));
        AssertColor(sum, withOffset);
        AssertColor(Pixel(x: 0.8f), Pixel(x: 0.2f));
        // Guards against a change that does nothing, for which the comparisons above would pass as
        // well.
        Assert.NotEqual(sum.ToHex(), Pixel(x: 0.2f).ToHex());
    }

    [Fact]
    public void TheAlphaAloneOfTheTintIsReplacedAndTheRendererFollowsIt()
    {
        var box = Box(Color.White).Graded(out var grading);
        Show(box);

        grading.SetColor(s_Above);
        grading.SetAlpha(0.25f);

        // No frame is stepped after the setters, so the renderer has to follow at once.
        Assert.Equal((s_Above.WithAlpha(0.25f), s_Above.WithAlpha(0.25f)), (grading.Color, box.Color));
    }

    [Theory]
    [InlineData("On|Alpha|0|FFFFFFFF|0|0|0|Off")]
    [InlineData("On|99|0|FFFFFFFF|0|0|0|0|Off")]
    [InlineData("On|Alpha|0|mauve|0|0|0|0|Off")]
    public void AFaultyColourCodeGivesWayToThatOfTheValues(string code)
    {
        Show(Box(Color.White).Graded(out var grading));

        grading.SetColorCode(code);

        // Exactly one entry may be logged, and it must be below error level, because Dispose fails
        // a test that logged an error.
        Assert.StartsWith("DYNAMIC MATERIAL INVALID COLOR CODE", Assert.Single(Log.Entries).Message);
        Assert.Equal("On|Alpha|0|FFFFFFFF|0|0|0|0|Off", grading.ColorCode);
    }

    [Fact]
    public void AGroupGradesAllButWhatItIgnoresAndGivesTheirColoursBack()
    {
        var (child, ignored) = (Box(s_Above).Grow(), Box(s_Above).Grow());
        var group = new DynamicMaterialGroup { Color = s_Below, Saturation = -1 };
        group.IgnoreGameObjects.Add(ignored.SceneObject);
        Show(Ui.Row(child, ignored).With(group));
        // 0.384 is the grey of s_Below, so the group's tint replaces the child's own colour before
        // the greying.
        var grey = new Color(0.384f, 0.384f, 0.384f);

        // The second enabling shows that the group can take over again after handing the colours
        // back.
        foreach (var enabled in new[] { true, false, true })
        {
            group.Enabled = enabled;
            Run.Step();
            AssertColor(enabled ? grey : s_Above, Pixel(x: 0.2f));
            AssertColor(s_Above, Pixel(x: 0.8f));
        }
    }

    [Fact]
    public void AVariantIsCompiledOnceAndOnlyWhenItIsDrawn()
    {
        // Variants outlive a run, so no other test may draw this pair of operations.
        Run.Host.Draws = false;
        var before = Shader.CompiledVariants;
        // The values differ but the operations are the same pair, contrast and hue, so four
        // materials need one variant.
        for (var i = 1; i < 5; i++)
            Show(Box(Color.White).With(new DynamicMaterial { Contrast = i, Hue = i }));
        Assert.Equal(before, Shader.CompiledVariants);

        Run.Capture();
        // A second picture must find the variant already compiled.
        Run.Capture();
        Assert.Equal(before + 1, Shader.CompiledVariants);
    }

    private static PropertyInfo Of(string name) => typeof(DynamicMaterial).GetProperty(name)!;
}
