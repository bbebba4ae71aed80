namespace Orvane.Community;

/// <summary>
/// The "status" of a function's reply. Clients look their messages up by these numbers, so none may change, and the
/// refusals lie above the HTTP statuses, which reach the same table.
/// </summary>
public enum CommunityStatus
{
    Ok = 200,

    MalformedRequest = 2000,
    UnknownToken = 2001,

    UserNameTooShort = 2010,
    UserNameTooLong = 2011,
    UserNameForbiddenCharacter = 2012,
    UserNameMissing = 2013,

    LevelNameEmpty = 2020,
    LevelNameTooLong = 2021,
    LevelNameForbiddenCharacter = 2022,
    DescriptionTooLong = 2023,
    DescriptionForbiddenCharacter = 2024,

    ImageInvalid = 2030,
    ImageTooLarge = 2031,
    ArchiveInvalid = 2032,
    ArchiveTooLarge = 2033,

    LevelNotFound = 2040,
    NotLevelOwner = 2041,
}
