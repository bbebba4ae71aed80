/*
 * Maps names to generators and runs the chosen ones one after another. All arguments are checked
 * first, so an unknown name ends with exit code 2 before anything is rebuilt.
 */
using Orvane.Content;
using Orvane.Content.Sounds;

// Rebuilds what is generated in content/: all of it, or only what the arguments name.
var generators = new OrderedDictionary<string, Action>
{
    ["campaign"] = CampaignLevels.Run,
    ["pixel-art"] = PixelArtGenerator.Run,
    ["material-art"] = MaterialArtGenerator.Run,
    ["templates"] = TemplateGenerator.Run,
    ["menu-video"] = MenuVideoGenerator.Run,
    ["sounds"] = SoundGenerator.Run,
    ["thermal-palette"] = ThermalPaletteGenerator.Run,
};

if (args.Except(generators.Keys).Any())
{
    Console.Error.WriteLine($"Usage: dotnet run --project tools/content -- [{string.Join("] [", generators.Keys)}]");
    return 2;
}

// Goes by the table's order, not the arguments': "sounds campaign" runs campaign first, and a
// repeated name runs once.
foreach (var (name, generate) in generators.Where(generator => args.Length == 0 || args.Contains(generator.Key)))
{
    Console.WriteLine($"Rebuilding {name}");
    generate();
}

return 0;
