/*
 * Paints small scenes of materials and checks that they turn into the expected products soon
 * enough. s_Chains maps a name to a Chain, the shapes to paint and the stages to wait for, and
 * Cases pairs the names with frame rates. The theory looks its chain up by name, paints it into
 * the pot and runs the sketch in short slices until one Stage after another is reached. The
 * settings have to be loaded before that, which the constructor does. Two further tests paint
 * scenes of their own without the pot.
 */
using Haldmere.Settings;
using Orvane.Content;
using static Orvane.Content.Shape;

namespace Orvane.Gameplay.Tests;

/// <summary>What players will try with the shipped materials, and how long they may have to wait for it.</summary>
public sealed class MaterialChainTests : IDisposable
{
    /// <summary>
    /// Seconds run between two looks at the sketch. A product that comes and goes within one slice
    /// is missed. Quarters add up without rounding, so the waited time meets a limit such as 1.5
    /// exactly.
    /// </summary>
    private const float LOOK_EVERY = 0.25f;

    // Everything happens in a pot of wall, 40 cells wide, which takes no part in it.
    private static readonly Shape s_Pot = Cup(67, 1, 112, 120);
    /// <summary>
    /// Stands on the middle of a bed, whose top row is 13. Moved(0, 6) lifts it to rows 20 to 25
    /// and leaves rows 14 to 19 open. It must stay above s_Chains, since static fields are set in
    /// the order of the text.
    /// </summary>
    private static readonly Shape s_Match = Box(86, 14, 93, 19);

    /// <summary>
    /// Bed and Load are 400 cells each, so 300 of ice means three quarters of the water froze.
    /// Where a product could be mistaken for what was painted, a Layer narrows the count: metal
    /// painted in rows 60 to 65 has run down and set if it is found in rows 1 to 30, and rain
    /// counts from row 100 up, far over the water loaded in rows 14 to 23. The liquids start in the
    /// wrong order, and 400 cells of mercury must fill rows 4 to 13.
    /// </summary>
    private static readonly Dictionary<string, Chain> s_Chains = new()
    {
        ["a cooler freezes water"] = new([Bed("Cooler"), Load("Water")], new Stage("Ice", 300, 5)),
        ["nitrogen freezes water and boils away"] =
            new([Bed("Water"), Load("Nitrogen")], new Stage("Ice", 100, 3), Gone("Nitrogen", 13)),
        ["fire melts ice"] = new([Bed("Ice"), ("Fire", s_Match)], new Stage("Water", 5, 1)),
        ["water boils and rains back"] = new(
            [Bed("Heater"), Load("Water")], new Stage("Steam", 300, 3), new Stage("Water", 30, 8, Layer(100, 318))),
        ["a chilled cloud snows"] =
            new([("Cloud", Box(70, 200, 109, 205)), ("Cooler", Box(70, 206, 109, 207))], new Stage("Snow", 20, 6)),
        ["lava and water give rock and steam"] =
            new([Bed("Lava"), Load("Water")], new Stage("Steam", 100, 2), new Stage("Basalt", 40, 4)),
        // A crust that stayed where it set would hold the rest of the lava up over the water.
        ["lava poured into water sinks, boils it and sets"] = new(
            [Bed("Water"), Load("Lava")],
            new Stage("Steam", 100, 3), new Stage("Lava", 0, 5, Layer(17, 318)), new Stage("Basalt", 300, 30)),
        ["a heater melts sand to glass"] = new([Bed("Heater"), Load("Sand")], new Stage("Glass", 200, 5)),
        ["lava melts sand to glass"] = new([Bed("Sand"), Load("Lava")], new Stage("Glass", 80, 4)),
        ["fire a little above grass and leaves lights them"] = new(
            [("Grass", Box(70, 4, 89, 13)), ("Leaf", Box(90, 4, 109, 13)), ("Fire", s_Match.Moved(0, 6))],
            Gone("Grass", 3), Gone("Leaf", 3)),
        ["fire a little above thermite on metal lights it"] = new(
            [Bed("Metal"), ("Thermite", Box(70, 14, 109, 15)), ("Fire", s_Match.Moved(0, 8))],
            new Stage("BurningThermite", 40, 2)),
        ["wood burns down to ash"] = new(
            [Bed("Wood"), ("Fire", s_Match)], new Stage("Ember", 100, 3), Gone("Wood", 8), new Stage("Ash", 150, 4)),
        ["water puts embers out"] = new([("Ember", Box(70, 4, 109, 6)), Load("Water")], Gone("Ember", 1.5f)),
        ["coal glows for long"] = new(
            [Bed("Coal"), ("Fire", s_Match)], new Stage("BurningCoal", 350, 10), new Stage("Ash", 150, 16)),
        ["oil burns on water, with smoke"] = new(
            [Bed("Water"), Load("Oil"), ("Fire", s_Match.Moved(0, 10))],
            new Stage("BurningOil", 100, 3), new Stage("Smoke", 100, 2)),
        ["gas goes up at once"] =
            new([("Gas", Layer(300, 318)), ("Fire", Box(86, 296, 93, 301))], Gone("Gas", 2.5f)),
        ["gunpowder blasts"] =
            new([Bed("Gunpowder"), ("Fire", s_Match)], new Stage("Blast", 300, 1), Gone("Gunpowder", 0.5f)),
        ["a fuse carries a flame over stone to a charge"] = new(
            [
                Bed("Stone"), ("Fire", Box(70, 15, 73, 19)),
                ("Fuse", Box(70, 14, 104, 14)), ("Gunpowder", Box(105, 14, 109, 16)),
            ],
            new Stage("BurningFuse", 1, 1), new Stage("Blast", 15, 5)),
        ["fireworks burst high up"] =
            new([Bed("Firework"), ("Fire", s_Match)], new Stage("Glitter", 50, 4, Layer(100, 318))),
        ["corn pops"] = new([Bed("Torch"), Load("Corn")], new Stage("Popcorn", 400, 6)),
        ["metal carries heat to ice"] = new(
            [Bed("Torch"), ("Metal", Box(70, 14, 109, 33)), ("Ice", Box(70, 34, 109, 36))],
            new Stage("Steam", 60, 3)),
        ["metal melts, runs and sets"] = new(
            [Bed("Stone"), ("Heater", Box(83, 57, 96, 59)), ("Metal", Box(80, 60, 99, 65))],
            new Stage("MoltenMetal", 10, 3), new Stage("Metal", 10, 10, Layer(1, 30))),
        ["thermite cuts through metal"] = new(
            [("Metal", Box(70, 40, 109, 47)), ("Thermite", Box(82, 48, 97, 55)), ("Fire", s_Match.Moved(0, 40))],
            new Stage("MoltenMetal", 100, 5, Layer(1, 30))),
        ["wax melts, runs and sets"] = new(
            [Bed("Stone"), ("Torch", Box(80, 46, 99, 48)), ("Wax", Box(80, 40, 99, 45))],
            new Stage("MoltenWax", 15, 2), new Stage("Wax", 20, 8, Layer(1, 30))),
        ["seeds on soil grow and flower"] = new(
            [Bed("Soil"), ("Seed", Box(70, 20, 109, 24).Scattered(0.1f))],
            new Stage("Wood", 60, 4), new Stage("Blossom", 8, 8), new Stage("Leaf", 40, 6)),
        ["liquids layer by weight"] = new(
            [Bed("Oil"), Load("Water"), ("Mercury", Box(70, 24, 109, 33))],
            new Stage("Mercury", 400, 3, Layer(4, 13)), new Stage("Water", 400, 3, Layer(14, 23))),
        ["sources pour"] = new(
            [("Spring", Disc(20, 200, 3)), ("Spout", Disc(90, 200, 3)), ("Volcano", Disc(150, 200, 3))],
            new Stage("Water", 100, 3), new Stage("Sand", 100, 1), new Stage("Lava", 100, 2)),
        ["the drain empties the pot"] = new([Bed("Drain"), Load("Water")], Gone("Water", 1)),
    };

    private readonly HeadlessRun m_Run = new(program: typeof(SettingsManager).Assembly);

    /// <summary>
    /// Field initialisers run before this body, so m_Run exists when the settings are loaded. xUnit
    /// makes a new instance, and so a new run, for each case.
    /// </summary>
    public MaterialChainTests() => SettingsManagerBase.LoadSetting<SettingsManager>();

    /// <summary>
    /// Gives each chain once at 60 and once at 120 frames a second. The name is handed over because
    /// a public test method cannot have the private Chain in its signature.
    /// </summary>
    public static MatrixTheoryData<string, int> Cases => new(s_Chains.Keys, [60, 120]);

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void AChainGivesItsProductsInTime(string name, int frameRate)
    {
        Log.Clear();
        var sketch = new Sketch().Paint("Wall", s_Pot);
        foreach (var (material, shape) in s_Chains[name].Start)
            sketch.Paint(material, shape);

        // The time of a stage starts when the one before is reached: wood may take 3 seconds to
        // glow, 8 more to be gone and 4 more to leave its ash.
        foreach (var stage in s_Chains[name].Stages)
        {
            // The look comes before the time check, so a stage of 1 second is looked at after 0,
            // 0.25, 0.5, 0.75 and 1 second, and fails if the last look still finds it short.
            for (var waited = 0f; !stage.IsReached(sketch); waited += LOOK_EVERY)
            {
                Assert.True(waited < stage.Seconds, $"{stage.CountIn(sketch)} of {stage.Material}, not {stage.Cells}.");
                sketch.Run(LOOK_EVERY, frameRate);
            }
        }

        Assert.Empty(Sandbox.Complaints);
    }

    // A cloud drifts apart as it rises, so the flame has gaps to cross: here a fifth of its cells hold gas.
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void AThinCloudOfGasLitAtOneEndFlaresThroughToTheOther(int frameRate)
    {
        var sketch = new Sketch()
            .Paint("Gas", Box(30, 155, 149, 185).Scattered(0.2f))
            .Paint("Fire", Box(27, 168, 30, 172));
        var cloud = sketch.Count("Gas");

        sketch.Run(seconds: 4, frameRate);

        // The box has 120 by 31 cells, so about 744 hold gas, and no more than a twentieth of
        // them, about 37, may be left.
        Assert.InRange(sketch.Count("Gas"), 0, cloud / 20);
    }

    [Fact]
    public void OneCellOfInsulatorKeepsIceFromAHeater()
    {
        var sketch = new Sketch()
            .Paint("Heater", Layer(1, 5))
            .Paint("Insulator", Layer(6, 6))
            .Paint("Ice", Layer(7, 9));

        // Arguments are evaluated from left to right, so the first count is taken before the ten
        // seconds and the second after them.
        Assert.Equal(sketch.Count("Ice"), sketch.Run(seconds: 10).Count("Ice"));
    }

    private static (string, Shape) Bed(string material) => (material, Box(70, 4, 109, 13));

    private static (string, Shape) Load(string material) => (material, Box(70, 14, 109, 23));

    private static Stage Gone(string material, float seconds) => new(material, 0, seconds);

    private sealed record Chain((string Material, Shape Shape)[] Start, params Stage[] Stages);

    /// <summary>At least so many cells, or none at all, within so many seconds of the stage before.</summary>
    private sealed record Stage(string Material, int Cells, float Seconds, Shape? Within = null)
    {
        public int CountIn(Sketch sketch) => Within == null ? sketch.Count(Material) : sketch.Count(Material, Within);

        /// <summary>
        /// Zero needs its own branch, as a count is at least 0 from the start. A material that was
        /// not there to begin with counts as gone at once, so the scene or an earlier stage has to
        /// provide it.
        /// </summary>
        public bool IsReached(Sketch sketch) => Cells == 0 ? CountIn(sketch) == 0 : CountIn(sketch) >= Cells;
    }
}
