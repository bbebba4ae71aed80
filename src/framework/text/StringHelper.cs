/*
 * Cuts a name at its first '#'; one without it stays whole.
 */
namespace Assets.External_Assets.Utils;

public static class StringHelper
{
    /// <summary>Turns "Player#1234" into "Player".</summary>
    public static string RemoveHashNumberFromString(string name) => name.Split('#', 2)[0];
}
