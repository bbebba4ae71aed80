using Utils;

namespace Haldmere.Settings;

/// <summary>What the player is told about a failed community request, or about trouble with their files.</summary>
public sealed class ErrorsTranslationsSettings : SettingsAsset
{
    public ErrorsTranslations[] Translations { get; init; } = [];

    /// <summary>For the codes that are not listed.</summary>
    public ErrorsTranslations UndefinedError { get; init; } = new();

    public string GerErrorMessage(int errorCode)
    {
        var error = Array.Find(Translations, entry => entry.ErrorCode == errorCode) ?? UndefinedError;
        return error.Translation.GetTranslation();
    }
}

public sealed record ErrorsTranslations
{
    public int ErrorCode { get; init; }

    public LocalizedTermId Translation { get; init; } = new();
}
