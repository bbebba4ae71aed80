namespace Game.Analytics.Events;

/// <summary>The screens as the reports know them. The names are what is sent.</summary>
public enum EScreenType
{
    None,
    Exit,
    MainMenu,
    MaterialMenu,
    Options,
    RateUs,
    SaveDialog,
    Simulation,
    LoadSlots,
    SaveSlots,
    Refilled,
    TemplatesScreen,
    FirstTutorialScreen,
    Community,
    Error,
}
