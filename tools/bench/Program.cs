/*
 * Hands the arguments after the first to the command that accepts them and returns its exit code.
 * With no match it prints the usage, built from the same table, to the error stream and returns 2.
 */
using Orvane.Bench;

Command[] commands =
[
    new("game", $"[{GameCommand.TEMPLATE}NAME] [{GameCommand.HERE}]", "frame times, allocations, start and memory of the real window", GameCommand.Run),
    new("monkey", "--seed N --frames N", "plays the whole game at random, and fails on a fault", MonkeyCommand.Run),
    new("scenes", $"FILE [{ScenesCommand.PLAIN}]", "digest and milliseconds a frame of the simulation, for each scene",
        ScenesCommand.Run),
    new("steps", "FILE", "milliseconds a frame of drawing, effect detection and counting", StepsCommand.Run),
    new("storage", $"FILE [{StorageCommand.COLD}]", "milliseconds to save each scene into a slot and to load it",
        StorageCommand.Run),
];

// SingleOrDefault throws if two commands accept the same arguments, so what they accept must not
// overlap.
if (args is [var name, .. var rest] && commands.SingleOrDefault(command => command.Accepts(name, rest)) is { } chosen)
    return chosen.Run(rest);

Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/bench -- COMMAND");
foreach (var command in commands)
    Console.Error.WriteLine($"  {$"{command.Name} {command.Arguments}",-28} {command.Summary}");
return 2;
