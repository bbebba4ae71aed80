/*
 * Turns the command line into one seeded random run: it checks the options, hands the seed and the
 * frame count to a Monkey, and prints the coverage summary whether or not a fault is reported. The
 * exit code is 2 for bad arguments, 1 for a fault and 0 otherwise.
 */
using System.Globalization;

namespace Orvane.Bench;

/// <summary>Plays the whole game at random, and fails on the first fault it meets.</summary>
internal static class MonkeyCommand
{
    public static int Run(string[] arguments)
    {
        // -1 marks an option as not given. Negative input is refused below, so no typed value can
        // be mistaken for it.
        var options = new Dictionary<string, int> { ["--seed"] = -1, ["--frames"] = -1 };
        for (var i = 0; i < arguments.Length; i += 2)
        {
            if (!options.ContainsKey(arguments[i]) || i + 1 == arguments.Length
                || !int.TryParse(arguments[i + 1], CultureInfo.InvariantCulture, out var value) || value < 0)
            {
                Console.Error.WriteLine($"Expected --seed N and --frames N, not \"{string.Join(' ', arguments)}\".");
                return 2;
            }

            options[arguments[i]] = value;
        }

        if (options.ContainsValue(-1))
        {
            Console.Error.WriteLine("Both --seed and --frames need a number.");
            return 2;
        }

        using var monkey = new Monkey(options["--seed"]);
        var fault = monkey.Play(options["--frames"]);
        if (fault != null)
            Console.Error.WriteLine($"Seed {options["--seed"]}, frame {monkey.Coverage.Frames}: {fault}");
        Console.WriteLine(monkey.Coverage.Summary(options["--seed"]));
        return fault == null ? 0 : 1;
    }
}
