namespace Orvane.Playthroughs;

public sealed class TextFitTests
{
    [Fact]
    public void TheCanvasAndItsMenusFitTheirTextsInEveryLanguage()
    {
        using var game = Playthrough.OnNewCanvas().SetSpeed(0.5f).CheckTexts();

        game.SetSpeed(0).Tap("View").CheckTexts();
        game.OpenTools().Tap("Size").CheckTexts().Back().At<SimulationScreen>();
        game.OpenTools().Tap("Spread").CheckTexts().Back().At<SimulationScreen>();
        game.Tap("Menu").At<SaveSlotsScreen>().CheckTexts().TapSlot(0).At<MainMenuScreen>();
        game.Tap("Load").At<LoadSlotsScreen>().CheckTexts().Back().At<MainMenuScreen>();
        game.Tap("Templates").At<TemplatesScreen>().CheckTexts().Back().At<MainMenuScreen>();
        game.OpenCommunity().CheckTexts();
    }
}
