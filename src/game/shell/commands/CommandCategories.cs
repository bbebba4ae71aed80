namespace Orvane.Game.Commands;

/// <summary>The occasions on which the command service asks its pipeline for commands. Each goes by its name.</summary>
public enum CommandCategories
{
    EnterToMainScreen = 0,
    MaterialChange = 1,
    FirstTutorial = 2,
}

public static class CommandCategoriesExtensions
{
    extension(CommandCategories category)
    {
        public HashString Hash => new(category.ToString());
    }

    public static HashString[] ToHashStrings(this CommandCategories[] categories) =>
        [.. categories.Select(category => category.Hash)];
}
