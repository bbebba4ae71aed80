/*
 * Loads the game's real settings tree in a headless run and checks the content against it: files,
 * materials, tool points, brushes, templates, thermal colours and the menu video. The template
 * tests load saved grids into a Sketch, run the simulation for some seconds and compare the cells
 * before and after. The video test decodes each frame and compares its pixels with the colours
 * that the material tables can produce. The helpers at the end do the counting, decoding and
 * reading.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Haldmere.Settings;
using Orvane.Content;
using SkiaSharp;

namespace Orvane.Gameplay.Tests;

/// <summary>What ships in the content folder: that it all reads, and that it is enough to play with.</summary>
public sealed class ShippedContentTests : IDisposable
{
    /// <summary>
    /// Sets the least stock of a limited material: 60 seconds * 120 = 7200 points.
    /// </summary>
    private const int STROKES_A_SECOND = 120;

    // What players paint all the time must never run out.
    private static readonly string[] s_Everyday = ["Sand", "Water", "Stone", "Fire", "Wood", "Ice", "Oil", "Soil"];

    // The campaign asks for these, so they are only ever made.
    private static readonly string[] s_Goals = ["Glass", "Basalt", "Ash", "MoltenMetal", "Leaf", "Blossom"];

    // As the settings tree reads them.
    private static readonly JsonDocumentOptions s_Json = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Field initializers run before the constructor's body, so the run is in place when the
    /// settings are loaded.
    /// </summary>
    private readonly HeadlessRun m_Run = new(program: typeof(SettingsManager).Assembly);

    public ShippedContentTests() => SettingsManagerBase.LoadSetting<SettingsManager>();

    /// <summary>
    /// A fixed range, because xUnit reads it without an instance and so before the settings are
    /// loaded. The test compares its length with the shipped templates, so both have to change
    /// together.
    /// </summary>
    public static TheoryData<int> TemplatePositions => [.. Enumerable.Range(0, 8)];

    /// <summary>
    /// Forward slashes and ordinal order make the addresses the same on each platform.
    /// </summary>
    private static string[] Files => [.. Directory
        .EnumerateFiles(ResourceStore.Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(ResourceStore.Root, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal)];

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void EveryFileOfTheContentReadsAsWhatItsNameSays()
    {
        var failures = new List<string>();
        foreach (var address in Files)
        {
            try
            {
                Read(address);
            }
            catch (Exception exception) when (exception is ContentException or JsonException)
            {
                // Failures are collected so that one run names all the unreadable files.
                // Exceptions of other types still stop the test at once.
                failures.Add($"{address}: {exception.Message}");
            }
        }

        Assert.Empty(failures);
        // Guards against a wrong or empty root, where the loop would find nothing to fail on.
        Assert.Contains("canvases/templates/hourglass.json.gz", Files);
    }

    [Fact]
    public void TheMenuOffersAtLeast32MaterialsEachWithAnIconAndAGrainOfItsOwn()
    {
        var offered = SettingsManager.Materials.All.Where(material => material.VisibleForPlayer).ToList();

        Assert.InRange(offered.Count, 32, 64);
        Assert.Distinct(offered.Select(material => material.Icon.Address));
        Assert.All(offered, material =>
        {
            Assert.True(ResourceStore.Exists(material.Icon.Address), material.Name);
            // A grain comes either from a 16 by 16 texture or, without one, from at least two
            // different colours.
            if (material.MaterialTexture.NamesAsset)
                Assert.Equal((16, 16), SizeOf(ResourceStore.Load<Texture>(material.MaterialTexture.Address)));
            else
                Assert.True(material.RandomColors.Distinct().Count() > 1, $"{material.Name} has one colour.");
        });
        Assert.All(s_Goals, goal => Assert.False(Material(goal).VisibleForPlayer, goal));
    }

    [Fact]
    public void ToolPointsNeverSpoilPlay()
    {
        Assert.Equal(TimeSpan.FromMinutes(5), SettingsManager.GeneralSettings.ToolPointsAddTimeSpan.TimeSpan);
        Assert.True(SettingsManager.Materials.ZeroMaterial.RequireSettings().PointSettings.Unlimited);
        Assert.All(s_Everyday, name => Assert.True(Material(name).PointSettings.Unlimited, name));

        // A point is spent by each frame of painting, so a minute of it at a high frame rate is the least.
        var limited = SettingsManager.Materials.All.Where(material => !material.PointSettings.Unlimited).ToList();
        // Assert.All passes on an empty list, so this makes sure that the next check has something
        // to look at.
        Assert.NotEmpty(limited);
        Assert.All(limited, material =>
        {
            var points = material.PointSettings;
            // The smaller of the starting stock and the free refill must reach 7200, and neither
            // check may pass by exceeding what MaxCount allows for that smaller value.
            Assert.InRange(Math.Min(points.InitCount, points.FreeAddCount), 60 * STROKES_A_SECOND, points.MaxCount);
        });
    }

    [Fact]
    public void SixBrushSizesGrowAndSixIntensitiesThickenUpToASolidStroke()
    {
        var general = SettingsManager.GeneralSettings;
        var sizes = general.BrushSizeRangeNew.Select(setup => setup.Data).ToArray();
        var thresholds = general.IntensityTableNew.Select(setup => setup.Data).ToArray();

        Assert.Equal(6, sizes.Length);
        // Sorting and dropping duplicates changes nothing just when the sizes rise strictly: 1, 2,
        // 2 would become 1, 2 and fail.
        Assert.Equal(sizes.Order().Distinct(), sizes);
        Assert.Equal(6, thresholds.Length);
        // The thresholds fall strictly, and the last one is 0.
        Assert.Equal(thresholds.OrderDescending().Distinct(), thresholds);
        Assert.Equal(0, thresholds[^1]);
    }

    [Theory]
    [MemberData(nameof(TemplatePositions))]
    public void EachTemplateComesAliveAndKeepsMoving(int position)
    {
        var templates = SettingsManager.TemplatesSettings.SlotTemplates;
        Assert.Equal(TemplatePositions.Count, templates.Length);
        var template = templates[position];
        var sketch = new Sketch();
        sketch.World.Grid.Load(
            ResourceStore.Read(template.ParticleGridSaveData.Address, RecordJson.Read<ParticleGridSave>));
        Assert.Equal(
            (ParticleGrid.WIDTH, ParticleGrid.HEIGHT),
            SizeOf(ResourceStore.Load<Texture>(template.TextureData.Address)));

        var atStart = Materials(sketch);
        var afterFive = Materials(sketch.Run(seconds: 5));
        // Run goes on from where the sketch stands, so this is the state after 5 + 15 = 20
        // seconds.
        var afterTwenty = Materials(sketch.Run(seconds: 15));

        // Two hundred cells are a small stream of sand, or one burning fuse.
        Assert.InRange(Changed(atStart, afterFive), 200, int.MaxValue);
        Assert.InRange(Changed(afterFive, afterTwenty), 200, int.MaxValue);
        Assert.Distinct(templates.Select(slot => slot.SlotName));
        // Sorted on both sides, so the name must be translated into exactly the languages on
        // offer, none missing and none extra.
        Assert.Equal(
            Localization.Languages.Select(language => language.Code).Order(),
            Localization.Terms[template.SlotName].Keys.Order());
    }

    // Lava that reaches the sea sinks into it and sets, so the two go on meeting until the sea has boiled away,
    // where a crust that held would keep a lake of lava over cold water for good.
    [Fact]
    public void TheVolcanoBoilsItsSeaAwayWithinAMinuteInsteadOfHoldingLavaOverIt()
    {
        var volcano = SettingsManager.TemplatesSettings.SlotTemplates
            .Single(template => template.SlotName == "template.volcano");
        var sketch = new Sketch();
        sketch.World.Grid.Load(
            ResourceStore.Read(volcano.ParticleGridSaveData.Address, RecordJson.Read<ParticleGridSave>));
        // Counted before the run, which changes the same grid.
        var sea = sketch.Count("Water");

        sketch.Run(seconds: 60);

        // Up to 20 cells may still meet at the moment of the check, and at least half of the sea
        // must be gone.
        Assert.InRange(LavaAboveWater(sketch.World.Grid), 0, 20);
        Assert.InRange(sketch.Count("Water"), 0, sea / 2);
    }

    [Fact]
    public void EachShippedTemplateIsWhatItsSketchDrawsNow()
    {
        var templates = SettingsManager.TemplatesSettings.SlotTemplates;

        // Has to come before the loop: Zip pairs by position and stops at the shorter list, so
        // names and order must agree first.
        Assert.Equal(
            Templates.All.Select(template => $"template.{template.Name}"),
            templates.Select(slot => slot.SlotName));
        foreach (var (template, (_, draw)) in templates.Zip(Templates.All))
        {
            var shipped = ResourceStore.Load<TextAsset>(template.ParticleGridSaveData.Address).Text;
            var drawn = RecordJson.Write(draw().Save());
            // The comparison is of the whole text, so a change in how records are written fails
            // here just as a changed sketch does, until the content is rebuilt.
            Assert.True(drawn == shipped, $"Rebuild {template.SlotName} with the content tool.");
        }
    }

    [Fact]
    public void TheThermalViewTellsIceRoomHeatSteamAndLavaApart()
    {
        var palette = ThermalPalette.Load(SettingsManager.GeneralSettings.ThermalPalette);
        float[] temperatures = [-30, 20, 110, 1200];
        var colors = temperatures.Select(temperature => ColorOf(palette.ColorOf(temperature, 0))).ToArray();
        var background = ColorOf(palette.Background);

        foreach (var (color, i) in colors.Select((color, i) => (color, i)))
        {
            Assert.InRange(Distance(color, background), 0.3f, 2);
            // Starts behind the current colour, so each pair is compared once and no colour with
            // itself.
            Assert.All(colors[(i + 1)..], other => Assert.InRange(Distance(color, other), 0.3f, 2));
        }

        // The palette gives packed 16-bit texels, which are unpacked so that distances can be
        // measured by channel.
        static Color ColorOf(ushort texel) => Texel.FromRgb565(texel).ToColor();

        static float Distance(Color a, Color b) => (a.ToVector() - b.ToVector()).Length();
    }

    [Fact]
    public void TheMenuVideoLoopsWithoutASeamAndNeverShowsTwoPicturesAtOnce()
    {
        var frames = FramesOf(SettingsManager.GeneralSettings.Video.Address);
        var drawn = ColorsTheGridDraws();
        // Holds the number of changed pixels between neighbouring frames, one entry fewer than
        // there are frames.
        var steps = frames.Zip(frames.Skip(1), Changed).ToArray();

        // Every frame should be a picture that the canvas drew, so a see-through double shows as colours that no cell
        // has. The jump from the last frame back to the first should be no bigger than the sand's steps between frames.
        Assert.InRange(frames.Length, 100, 1000);
        // Collects the positions of the offending frames, so a failure tells where to look.
        Assert.Empty(frames.Index().Where(frame => !frame.Item.All(drawn.Contains)).Select(frame => frame.Index));
        Assert.InRange(Changed(frames[^1], frames[0]), 0, steps.Max());
    }

    /// <summary>
    /// An unknown name gives null here, so a test that uses a misspelt one fails when it reads the
    /// result.
    /// </summary>
    private static MaterialSettings Material(string name) => SettingsManager.Materials.GetChild(name)!;

    private static (int, int) SizeOf(Texture texture) => (texture.Width, texture.Height);

    /// <summary>
    /// ToArray copies the cells; a view of the live grid would change with the next Run, and before
    /// and after would be equal.
    /// </summary>
    private static byte[] Materials(Sketch sketch) => sketch.World.Grid.Materials.ToArray();

    /// <summary>The cells of lava that have water somewhere below them in their column.</summary>
    private static int LavaAboveWater(ParticleGrid grid)
    {
        var (lava, water) = (Material("Lava").MaterialId, Material("Water").MaterialId);
        var count = 0;
        for (var x = 0; x < ParticleGrid.WIDTH; x++)
        {
            // Set once water is met and kept for the rest of the column, which is walked from the
            // bottom up. Water, sand, lava, lava counts 2; lava below water counts 0.
            var overWater = false;
            for (var y = 0; y < ParticleGrid.HEIGHT; y++)
            {
                var material = grid.Materials[ParticleGrid.IndexOf(x, y)];
                overWater |= material == water;
                count += overWater && material == lava ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Counts the positions that differ. Zip stops at the shorter array, so both should have the
    /// same length.
    /// </summary>
    private static int Changed<T>(T[] before, T[] after) where T : IEquatable<T> =>
        before.Zip(after).Count(pair => !pair.First.Equals(pair.Second));

    /// <summary>Every frame of a video as the player shows it, one colour for each pixel.</summary>
    private static uint[][] FramesOf(string address)
    {
        using var data = SKData.CreateCopy(ResourceStore.ReadBytes(address));
        using var codec = SKCodec.Create(data);
        // One bitmap serves all the frames, because a frame may store just what differs from the
        // picture before it.
        using var picture = new SKBitmap(
            codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        var frames = new uint[codec.FrameCount][];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            // A negative RequiredFrame marks a frame that stands alone, passed on as -1. Otherwise
            // the codec is told that the bitmap already holds the frame before, which is true
            // because they are decoded in order.
            var prior = codec.FrameInfo[frame].RequiredFrame < 0 ? -1 : frame - 1;
            Assert.Equal(SKCodecResult.Success, codec.GetPixels(picture.Info, picture.GetPixels(), new(frame, prior)));
            // Copied, since the next frame is decoded into the same pixels.
            frames[frame] = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan()).ToArray();
        }

        return frames;
    }

    /// <summary>All the shades of all the materials, widened from 16 bits as the video's encoder widens them.</summary>
    private static HashSet<uint> ColorsTheGridDraws()
    {
        var table = MaterialTables.FromSettings().Colors;
        // Lists 256 shades for each material, one after another, as a single row of texels.
        ushort[] shades = [.. from material in SettingsManager.Materials.All
                              from shade in Enumerable.Range(0, byte.MaxValue + 1)
                              select table[(byte)material.MaterialId, (byte)shade]];
        using var texels = new SKBitmap(new SKImageInfo(shades.Length, 1, SKColorType.Rgb565, SKAlphaType.Opaque));
        MemoryMarshal.AsBytes(shades.AsSpan()).CopyTo(texels.GetPixelSpan());
        // Skia does the widening, so the rounding from 5 and 6 bits to 8 is its own and the
        // colours can be compared exactly.
        using var colors = texels.Copy(SKColorType.Rgba8888);
        return [.. MemoryMarshal.Cast<byte, uint>(colors.GetPixelSpan()).ToArray()];
    }

    private static void Read(string address)
    {
        // The extension picks the reader. Packed canvases must read as a ParticleGridSave, while
        // plain JSON just has to parse, with the comments and trailing commas that s_Json allows.
        switch (Path.GetExtension(address))
        {
            case ".png":
                ResourceStore.Load<Texture>(address);
                break;
            case ".svg":
                ResourceStore.Load<Sprite>(address);
                break;
            case ".webp":
                ResourceStore.Load<VideoClip>(address);
                break;
            case ".gz" when address.StartsWith("canvases/", StringComparison.Ordinal):
                ResourceStore.Read(address, RecordJson.Read<ParticleGridSave>);
                break;
            case ".json":
                JsonDocument.Parse(ResourceStore.Load<TextAsset>(address).Text, s_Json).Dispose();
                break;
        }
    }
}
