/*
 * Builds a set of commands and asks a CommandProcessor to process those of one category when
 * something happens in the game. OnStart gathers the dependencies, builds the processor and then
 * subscribes to the tool messages; screen changes arrive through OnTopScreenChanged. Both paths
 * end in ProcessCommands. ResetCommands repeats the first two steps, which is needed when the
 * components, or the facts that decide the command list, have changed.
 */
using Orvane.Framework.Commands;
using Orvane.Framework.Conditions;
using Orvane.Framework.Core;
using Orvane.Game.Commands;
using Orvane.Game.Gui;
using Orvane.Game.Keys;
using Orvane.Game.Screens;
using Orvane.Game.Tutorial;

namespace Orvane.Game.Service;

/// <summary>
/// Feeds the prompts and the first-run tutorial into a pipeline that runs one at a time: when the player picks a tool,
/// and when the main menu comes to the top.
/// </summary>
public sealed class CommandService : IInitializable<ISceneContext>, IStarteable
{
    private const int RATE_US_PRIORITY = 50;
    private const int INTERSTITIAL_PRIORITY = 49;
    private const int TUTORIAL_PRIORITY = 9999;
    private const float RATE_US_PAUSE = 120;

    private static readonly float[] s_RateUsProbabilities = [1.0f, 0.5f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f, 0.05f];

    private ISceneContext m_SceneContext = null!;
    private ILocator<object> m_SceneServices = null!;
    private User m_User = null!;
    private ILocator<object> m_Dependencies = null!;
    /// <summary>
    /// Null until OnStart, so a request to process before then does nothing.
    /// </summary>
    private CommandProcessor? m_CommandProcessor;

    public bool IsCommandProcessorStarted { get; private set; }

    /// <summary>In registration order.</summary>
    public IReadOnlyList<Command> Commands => m_CommandProcessor?.GetAllCommands() ?? [];

    public void Initialize(ISceneContext context)
    {
        m_SceneContext = context;
        m_SceneServices = context.ComponentLocator;
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
    }

    public void DeInitialize() => MessagesUnsubscribe();

    public void OnStart()
    {
        // The order matters: InitializeCommands hands over the locator that RegisterContexts
        // makes, and subscribing last means that a message finds the processor ready.
        RegisterContexts();
        InitializeCommands();
        MessagesSubscribe();
        IsCommandProcessorStarted = true;
    }

    public void ProcessCommands(CommandCategories category) => m_CommandProcessor?.Process(category.Hash);

    /// <summary>Only the main menu itself counts, not a screen derived from it.</summary>
    public void OnTopScreenChanged(Type? fromScreen, Type toScreen)
    {
        if (toScreen == typeof(MainMenuScreen))
            ProcessCommands(CommandCategories.FirstTutorial);
    }

    /// <summary>
    /// Needs both the keys service among the scene's components and tester mode switched on.
    /// </summary>
    public bool IsDebugMode() => m_SceneServices.Has<KeysService>() && ServiceKeyView.TesterOn;

    /// <summary>Builds the pipeline anew, with the components as they are now. The subscriptions stay.</summary>
    public void ResetCommands()
    {
        if (!IsCommandProcessorStarted)
        {
            // A call that comes too early is logged and dropped, not thrown.
            Log.Error("Reset: CommandProcessor is not Started! We can't reset it's state.");
            return;
        }

        // The handlers reach the processor through the field, so they use the new one without
        // subscribing again.
        RegisterContexts();
        InitializeCommands();
    }

    // The scene's components come first, so that a class that both registries hold is found in the scene.
    private void RegisterContexts()
    {
        // A fresh locator each time, so components that have since gone are not carried over.
        m_Dependencies = new DependencyLocator<object>(registerDependenciesSelf: true);
        object?[] all =
        [
            .. m_SceneServices.GetAll<object>(false) ?? [],
            .. m_SceneContext.TrovelGameContext.ComponentLocator.GetAll<object>(false) ?? [],
        ];
        // The index in the message counts through the joined list: with 3 scene components, index
        // 4 is the game's second component.
        for (var index = 0; index < all.Length; index++)
        {
            if (all[index] == null)
                throw new InvalidOperationException($"Dependency is null index: {index}");
        }

        m_Dependencies.Register(all!);
    }

    private void InitializeCommands()
    {
        // The old processor, if there is one, is cleared before it is let go.
        m_CommandProcessor?.Clear();
        m_CommandProcessor = new CommandProcessor();
        // The processor gets its locator and its commands before it is initialised.
        m_CommandProcessor.RegisterDependencyLocator(m_Dependencies);
        m_CommandProcessor.RegisterCommands(GetBasicScreensCommands(), false);
        m_CommandProcessor.Initialize();
    }

    private Command[] GetBasicScreensCommands()
    {
        CommandCategories[] onToolChange = [CommandCategories.MaterialChange];
        // All five must hold. By the numbers given, the session's show count must be 0 or 1, the
        // rated count 0 and the session time above 120.
        var rateUsCondition = new ANDCondition(
            new ConditionTutorialCompleted(),
            new ConditionSessionShowCount(typeof(RateUsScreen), ConditionCompare.LESS, 2),
            new ConditionRateUsRated(ConditionCompare.LESS, 1),
            new ConditionSessionTimeRateUs(ConditionCompare.GREAT, (int)RATE_US_PAUSE),
            new ConditionShowScreenProbability(typeof(RateUsScreen), s_RateUsProbabilities));
        // Keep the rate-us command first: MaterialChangedTest runs Commands[0], so another command
        // put ahead of it would be the one that testers get.
        List<Command> commands =
        [
            new ShowRateUsCommand(RATE_US_PRIORITY, onToolChange, true, rateUsCondition),
            new ShowInterstitial(INTERSTITIAL_PRIORITY, onToolChange, true, new ANDCondition(new ConditionTutorialCompleted())),
        ];
        // Decided when the list is built. Finishing the tutorial or switching tester mode on later
        // does not take the command out until ResetCommands is called.
        if (!m_User.Data.TutorialUserData.IsFirstTutorialCompleted && !IsDebugMode())
            commands.Add(new FirstTutorialCommand(TUTORIAL_PRIORITY, [CommandCategories.FirstTutorial], null, false));

        return [.. commands];
    }

    private void MessagesSubscribe()
    {
        Messages.Subscribe(ChannelId.MATERIAL_CHANGED, MaterialChanged);
        Messages.Subscribe(ChannelId.MATERIAL_CHANGED_TEST, MaterialChangedTest);
    }

    /// <summary>
    /// Mirrors MessagesSubscribe; a channel added there has to be added here, or the bus would keep
    /// calling this service after DeInitialize.
    /// </summary>
    private void MessagesUnsubscribe()
    {
        Messages.Unsubscribe(ChannelId.MATERIAL_CHANGED, MaterialChanged);
        Messages.Unsubscribe(ChannelId.MATERIAL_CHANGED_TEST, MaterialChangedTest);
    }

    /// <summary>
    /// Which tool was picked makes no difference; the id is only there to fit the channel.
    /// </summary>
    private void MaterialChanged(int toolId) => ProcessCommands(CommandCategories.MaterialChange);

    // The tester's way to the rate-us prompt, whatever its condition says.
    private void MaterialChangedTest() =>
        m_CommandProcessor?.ProcessNow(Commands[0], CommandCategories.MaterialChange.Hash, true);
}
