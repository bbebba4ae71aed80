namespace Orvane.Community;

/// <summary>
/// The "status" of a function's reply. Clients look their messages up by these numbers, so none may change, and the
/// refusals lie above the HTTP statuses, which reach the same table.
/// </summary>
public enum CommunityStatus
{
    Ok = 200,

    MalformedRequest = 1000,
    UnknownToken = 1001,

    UserNameTooShort = 1010,
    UserNameTooLong = 1011,
    UserNameForbiddenCharacter = 1012,
    UserNameMissing = 1013,

    LevelNameEmpty = 1020,
    LevelNameTooLong = 1021,
    LevelNameForbiddenCharacter = 1022,
    DescriptionTooLong = 1023,
    DescriptionForbiddenCharacter = 1024,

    ImageInvalid = 1030,
    ImageTooLarge = 1031,
    ArchiveInvalid = 1032,
    ArchiveTooLarge = 1033,

    LevelNotFound = 1040,
    NotLevelOwner = 1041,
}
