/*
 * Leads a new player through the first game, one awaited step after another. ProcessTutorial holds
 * the order: an overlay gives the instruction, the tool menu opens with a single tool unlocked,
 * and the simulation screen then takes that tool. SelectMaterial does the locking and unlocking
 * around each pick. A screen that does not open throws and so ends the sequence, and OnFailed
 * clears the overlay away. The steps share that overlay through m_Overlay.
 */
using Haldmere.Settings;
using Orvane.Framework.Conditions;
using Orvane.Game.Commands;
using Orvane.Game.Gui;
using Orvane.Platform.Controls;

namespace Orvane.Game.Tutorial;

/// <summary>
/// The first thing a new player sees: from the main menu into a new canvas, two lines of two materials, a pile of a
/// third, and a bomb dropped on all of it. Then the tool menu, for free play.
/// </summary>
public sealed class FirstTutorialCommand(int priority, CommandCategories[] categories, Condition? condition, bool repeatable)
    : TutorialCommand(priority, categories, condition, repeatable)
{
    private static readonly Color s_Darkening = new(0.4f, 0.4f, 0.4f, 0.8f);

    /// <summary>
    /// The overlay shown last, or null before the first has opened. Kept for OnFailed, which has no
    /// other way to reach it.
    /// </summary>
    private FirstTutorialScreen? m_Overlay;

    public override string CMDName() => "FirstTutorialCommand";

    protected override async Task ProcessTutorial()
    {
        var materials = SettingsManager.Materials;
        var tutorial = await PressMainMenuPlay();
        var simulation = await SetupSimulationScreen(tutorial);
        await tutorial.Step2DrawFirstLine();

        await ClickOnMaterialButton(simulation, tutorial);
        await SelectMaterial(simulation, materials.SecondTutorialMaterial.RequireSettings(), isBomb: false);
        // The menu has already told the canvas and the menu button of the pick. This tells the
        // simulation screen itself.
        simulation.SetMaterial(materials.SecondTutorialMaterial);
        tutorial = await ShowOverlay();
        await tutorial.Step3DrawSecondLine();

        await ClickOnMaterialButton(simulation, tutorial);
        await SelectMaterial(simulation, materials.ThirdTutorialMaterial.RequireSettings(), isBomb: false);
        simulation.SetMaterial(materials.ThirdTutorialMaterial);
        await tutorial.HoldToDrawCircle();

        await ClickOnMaterialButton(simulation, tutorial);
        // The bomb flag makes the menu scroll to the top, where ToolOrder puts the bombs.
        await SelectMaterial(simulation, SettingsManager.Bombs.TutorialBombMaterial, isBomb: true);
        simulation.SetBombMaterial();
        tutorial = await ShowOverlay();
        await DropBomb(tutorial, simulation);
        await tutorial.WatchBombBum();

        await tutorial.OpenSelectMaterial(simulation.GetMaterialMenuButton(), Terms.TUTORIAL_PLAY_ON);
        tutorial.ExitTutorial();
        // The overlay has to be gone before the rating prompt and the menu open.
        await tutorial.WaitForHide();

        // Saved before the rating prompt, so a player who quits there has still completed the
        // tutorial.
        m_User.Data.TutorialUserData.IsFirstTutorialCompleted = true;
        m_User.Save();

        // The answer counts as the prompt's would.
        ShowRateUsCommand.Record(m_User, await m_ScreenHolder.Show(RateUsScreen.ID).WaitForHide());
        // Opened directly and not through SelectMaterial, so each tool is free to pick.
        await m_ScreenHolder.Show(MaterialMenuScreen.ID, MenuData(simulation)).WaitForShow();
    }

    protected override void OnFailed()
    {
        // Nothing to clear away if the failure came before the first overlay opened.
        if (m_Overlay == null)
            return;

        m_Overlay.RemoveHand();
        m_Overlay.ExitTutorial();
    }

    private static MaterialMenuScreenData MenuData(SimulationScreen simulation) =>
        new(simulation.GetCanvasTutorial(), simulation.GetMaterialMenuButton());

    /// <summary>
    /// Waits for the player's press, but not for the input that it starts. The next step, watching
    /// the bomb, begins while that input is still running.
    /// </summary>
    private static async Task DropBomb(FirstTutorialScreen tutorial, SimulationScreen simulation) =>
        simulation.SetTutorialInput(await tutorial.ClickDropBomb()).Forget();

    private static Task ClickOnMaterialButton(SimulationScreen simulation, FirstTutorialScreen tutorial) =>
        tutorial.OpenSelectMaterial(simulation.GetMaterialMenuButton());

    /// <summary>
    /// The field is set only once the screen is up. If it does not open, the exception leaves the
    /// earlier overlay in place for OnFailed.
    /// </summary>
    private async Task<FirstTutorialScreen> ShowOverlay() =>
        m_Overlay = await m_ScreenHolder.Show(FirstTutorialScreen.ID).WaitForShow()
            ?? throw new InvalidOperationException("The tutorial's overlay did not open.");

    private async Task<FirstTutorialScreen> PressMainMenuPlay()
    {
        var tutorial = await ShowOverlay();
        await tutorial.Step1PressMainMenuPlayClick();
        return tutorial;
    }

    private async Task<SimulationScreen> SetupSimulationScreen(FirstTutorialScreen tutorial)
    {
        var simulation = await m_ScreenHolder.Show(SimulationScreen.ID, new SimulationScreenData()).WaitForShow()
            ?? throw new InvalidOperationException("The canvas did not open.");
        m_AnalyticsService.OnSimulationStarted();
        simulation.SetMaterial(SettingsManager.Materials.FirstTutorialMaterial);
        tutorial.SetCanvas(simulation.GetCanvasTutorial());
        // Runs the canvas at normal speed, whatever scale was set before.
        Time.Scale = 1;
        await ShowOverlay();
        simulation.UpdateVisuals();
        return simulation;
    }

    /// <summary>
    /// Opens the tool menu with one tool to press, and returns when the menu has closed and is
    /// unlocked again.
    /// </summary>
    private async Task SelectMaterial(SimulationScreen simulation, IToolSettings materialToSelect, bool isBomb)
    {
        var menu = await m_ScreenHolder.Show(MaterialMenuScreen.ID, MenuData(simulation)).WaitForShow()
            ?? throw new InvalidOperationException("The tool menu did not open.");

        MaterialButton? wanted = null;
        foreach (var button in menu.GetButtons())
        {
            // Compared by id, so the settings need not be the same object as the button's.
            var matches = button.GetMaterialSettings().ToolID == materialToSelect.ToolID;
            button.SetInteractable(matches);
            if (matches)
                wanted = button;
        }

        // A tutorial tool without a button would leave the player with nothing to press.
        if (wanted == null)
        {
            // Undoes the loop above, which has just locked every button, before the menu closes
            // and the tutorial fails.
            foreach (var button in menu.GetButtons())
                button.SetInteractable(true);
            menu.CloseScreen();
            throw new InvalidOperationException($"The tool menu has no button for {materialToSelect}.");
        }

        menu.TutorialActive(wanted, true, isBomb, materialToSelect);
        // The darkening leaves out inactive objects, so hiding the wanted button for that one call
        // keeps its colours. It has to be active again before the player can press it.
        wanted.SceneObject.SetActive(false);
        SetAlphaToAllImagesAndTexts(menu.SceneObject, s_Darkening, includeInactive: false);
        wanted.SceneObject.SetActive(true);

        // Opened after the menu, so that the prompt and the hand come on top of it.
        var overlay = await ShowOverlay();
        overlay.InstructPick();
        // The finger rests on the tile's lower edge, so that the hand leaves the tool's name and count in sight.
        overlay.AddHand(wanted.Transform, Anchor.Bottom);
        // Ends with the player's pick, because SetMaterial closes the menu.
        await menu.WaitForHide();

        // From here on, everything set up before the wait is taken back: the hand, the locks on
        // the entries, the lock on bar and scrolling, and the darkening. A new restriction added
        // above needs its undoing here.
        overlay.RemoveHand();
        foreach (var button in menu.GetButtons())
            button.SetInteractable(true);
        menu.TutorialActive(wanted, false, isBomb, materialToSelect);
        ClearAlpha();
    }
}
