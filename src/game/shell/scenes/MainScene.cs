/*
 * Init in the base class registers and initialises the components listed here, and StartScene then
 * starts them, prepares the screens and effects, and opens the main menu. The camera stays off
 * until all of that is done.
 */
using System.Collections;
using Orvane.Game.Gui;
using Orvane.Game.Keys;
using Orvane.Game.Service;
using Orvane.Gameplay;
using Orvane.Gameplay.Tools;
using Orvane.Platform.Kit;

namespace Orvane.Game;

/// <summary>The scene in which the whole game is played. It lasts until the program ends.</summary>
public sealed partial class MainScene : Scene
{
    public const string NAME = "MainScene";

    private readonly Camera m_Camera = new() { Background = Theme.Background, Enabled = false };
    private readonly GameScreenHolder m_GameScreenHolder = SceneScreenHolder.Build<GameScreenHolder>();
    private readonly ParticleEffects m_ParticleEffects = new();

    public override IEnumerator StartScene()
    {
        yield return base.StartScene();
        // The holder looks up CommandService in the scene's locator, so this works only after Init
        // has registered the components. It must also finish before Show, as a change of top
        // screen is reported to that service.
        yield return m_GameScreenHolder.Initialize(SceneContext);
        yield return m_ParticleEffects.WaitForInit();
        yield return m_GameScreenHolder.Show(MainMenuScreen.ID).WaitForShow();

        SceneContext.TrovelGameContext.ComponentLocator.Require<SoundService>().SetupAudio();
        m_Camera.Enabled = true;
    }

    protected override object[] RegisterSceneComponents()
    {
        // Set before the list is returned, so that the front end is already in the context when
        // the components are initialised.
        SceneContext.FrontEnd = m_GameScreenHolder;
        return
        [
            m_Camera,
            m_GameScreenHolder,
            new SimulationEngine(),
            new KeysService(),
            m_ParticleEffects,
            new ToolManager(),
            new BombEngine(),
            new CreatureEngine(),
            new CommandService(),
            new ObjectivesManager(),
        ];
    }
}
