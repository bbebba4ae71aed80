using System.Text.Json;

namespace Orvane.Platform;

/// <param name="Name">What the language calls itself.</param>
public sealed record Language(string Code, string Name);

/// <summary>
/// The texts of the program in the player's language. Each file in "terms" maps term ids to their texts by language
/// code, so that all translations of a term stand side by side.
/// </summary>
public static class Localization
{
    private const string PREFERENCE_KEY = "Language";

    private static Dictionary<string, Dictionary<string, string>>? s_Terms;
    private static Language? s_Current;

    static Localization() => RunState.OnReset(() => (s_Terms, s_Current, LanguageChanged) = (null, null, null));

    public static event Action? LanguageChanged;

    /// <summary>The first is the one that a missing translation falls back to.</summary>
    public static IReadOnlyList<Language> Languages { get; } =
        [new("en", "English"), new("de", "Deutsch"), new("es", "Español"), new("fr", "Français")];

    /// <summary>The system's language until the player picks one; that choice is kept.</summary>
    public static Language CurrentLanguage
    {
        get => s_Current ??=
            Find(Preferences.GetString(PREFERENCE_KEY)) ?? Find(Application.Host.SystemLanguage) ?? Languages[0];
        set
        {
            s_Current = value;
            Preferences.SetString(PREFERENCE_KEY, value.Code);
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>Every term, with its texts by language code.</summary>
    public static IReadOnlyDictionary<string, Dictionary<string, string>> Terms => s_Terms ??= ReadTerms();

    /// <summary>Empty for a term that does not exist.</summary>
    public static string Translate(string term) => Translate(term, CurrentLanguage);

    /// <summary>The term in the given language, else in the first; empty for a term that does not exist.</summary>
    public static string Translate(string term, Language language) => Terms.TryGetValue(term, out var texts)
        ? texts.GetValueOrDefault(language.Code) ?? texts.GetValueOrDefault(Languages[0].Code, "")
        : "";

    /// <summary>Translates a term whose text has numbered gaps such as "{0}".</summary>
    public static string Format(string term, params ReadOnlySpan<object?> values) =>
        string.Format(Translate(term), values);

    private static Language? Find(string code) => Languages.FirstOrDefault(language => language.Code == code);

    private static Dictionary<string, Dictionary<string, string>> ReadTerms()
    {
        var terms = new Dictionary<string, Dictionary<string, string>>();
        foreach (var address in ResourceStore.List("terms", ".json"))
        {
            try
            {
                using var file = JsonDocument.Parse(ResourceStore.ReadBytes(address));
                foreach (var term in file.RootElement.EnumerateObject())
                {
                    terms.Add(term.Name, term.Value.EnumerateObject()
                        .ToDictionary(text => text.Name, text => text.Value.GetString()!));
                }
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
            {
                Log.Exception(new ContentException(address, exception.Message, exception));
            }
        }

        return terms;
    }
}
