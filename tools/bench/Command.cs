namespace Orvane.Bench;

/// <param name="Arguments">As the usage shows them: a word for each, in square brackets if it may be left out.</param>
/// <param name="Run">Takes the arguments and gives the exit code.</param>
internal sealed record Command(string Name, string Arguments, string Summary, Func<string[], int> Run)
{
    public bool Accepts(string name, string[] given)
    {
        var expected = Arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var required = expected.Count(word => word[0] != '[');
        return name == Name && given.Length >= required && given.Length <= expected.Length;
    }
}
