/*
 * Stores a single flag; either value is valid, so CheckValues stays empty.
 */
namespace Haldmere.User.DataModules.Tutorial;

public sealed class TutorialUserData : DataModule
{
    public bool IsFirstTutorialCompleted;
}
