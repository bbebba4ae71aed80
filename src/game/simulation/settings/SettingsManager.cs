/*
 * Publishes the parts of the game's settings through static accessors, so that records and ids
 * reach one another without being handed a manager. OnInitialize asks the base class for the parts
 * one after another and stores what it gets. The accessors are shared by the whole process, so a
 * second manager that initialises replaces the parts of the first. Typed ids depend on them, as
 * MaterialSettingsID does on Materials.
 */
using Music;
using Settings;

namespace Haldmere.Settings;

/// <summary>The game's content and tuning. The accessors are valid once the tree has been loaded.</summary>
public sealed class SettingsManager : SettingsManagerBase
{
    /// <summary>
    /// The null! only quiets the compiler: a read before OnInitialize has assigned the accessor
    /// yields null. The same holds for those below.
    /// </summary>
    public static GeneralSettings GeneralSettings { get; private set; } = null!;

    public static ScreenSettings ScreenSettings { get; private set; } = null!;

    public static MaterialSettingsCollection Materials { get; private set; } = null!;

    public static AppsFlyerSettings AppsFlyerSettings { get; private set; } = null!;

    public static ParticleSettingsCollection Particles { get; private set; } = null!;

    public static BombSettingsCollection Bombs { get; private set; } = null!;

    public static CreatureSettingsCollection Creatures { get; private set; } = null!;

    public static AudioSystemSettings AudioSettings { get; private set; } = null!;

    public static NotificationsSettings NotificationsSettings { get; private set; } = null!;

    public static TemplatesSettings TemplatesSettings { get; private set; } = null!;

    public static CampaignSettings CampaignSettings { get; private set; } = null!;

    public static ErrorsTranslationsSettings ErrorTranslationsSettings { get; private set; } = null!;

    public static CommunitySettings CommunitySettings { get; private set; } = null!;

    /// <summary>
    /// On the first load, code that runs while a part is constructed sees only the accessors
    /// assigned above it. Particles is still null while Materials is made, so a material's EffectId
    /// cannot be followed through it yet.
    /// </summary>
    protected override void OnInitialize()
    {
        GeneralSettings = ConstructSettings<GeneralSettings>("GeneralSettings");
        ScreenSettings = ConstructSettings<ScreenSettings>("ScreenSettings");
        Materials = ConstructSettings<MaterialSettingsCollection>("Materials");
        AppsFlyerSettings = ConstructSettings<AppsFlyerSettings>("AppsFlyerSettings");
        Particles = ConstructSettings<ParticleSettingsCollection>("Particles");
        Bombs = ConstructSettings<BombSettingsCollection>("Bombs");
        Creatures = ConstructSettings<CreatureSettingsCollection>("Creatures");
        // The part is requested by this string, not by the accessor's name, and the two differ
        // here.
        AudioSettings = ConstructSettings<AudioSystemSettings>("Music");
        NotificationsSettings = ConstructSettings<NotificationsSettings>("Notifications");
        TemplatesSettings = ConstructSettings<TemplatesSettings>("TemplatesSettings");
        CampaignSettings = ConstructSettings<CampaignSettings>("CampaignSettings");
        ErrorTranslationsSettings = ConstructSettings<ErrorsTranslationsSettings>("ErrorsTranslationsSettings");
        CommunitySettings = ConstructSettings<CommunitySettings>("CommunitySettings");
    }
}
