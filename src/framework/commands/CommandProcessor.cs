using Orvane.Framework.Core;

namespace Orvane.Framework.Commands;

/// <summary>Runs commands one at a time, when their category is asked for and their condition holds.</summary>
public sealed class CommandProcessor
{
    private readonly List<Command> m_AllCommands = [];
    private readonly Queue<Command> m_CommandQueue = new();
    private ILocator<object>? m_DependencyLocator;
    private Command? m_RunningCommand;

    private ILocator<object> Locator =>
        m_DependencyLocator ?? throw new InvalidOperationException("No dependency locator is registered.");

    public void RegisterDependencyLocator(ILocator<object> locator) => m_DependencyLocator = locator;

    /// <inheritdoc cref="RegisterCommand"/>
    public void RegisterCommands(Command[] commands, bool initialize)
    {
        foreach (var command in commands)
            RegisterCommand(command, initialize);
    }

    /// <param name="initialize">Whether it gets the locator now, instead of from <see cref="Initialize"/>.</param>
    public void RegisterCommand(Command command, bool initialize)
    {
        m_AllCommands.Add(command);
        if (initialize)
            command.SetContexts(Locator);
    }

    public void Initialize()
    {
        foreach (var command in m_AllCommands)
            command.SetContexts(Locator);
    }

    /// <summary>In registration order.</summary>
    public IReadOnlyList<Command> GetAllCommands() => m_AllCommands;

    /// <summary>Queues the category's ready commands by priority, and starts the first unless one is running.</summary>
    public void Process(HashString category)
    {
        foreach (var command in CommandsOf(category))
        {
            command.PrepareCondition();
            if (command.ShouldBeDisposed())
                End(command);
            else if (command.CanExecute() && command != m_RunningCommand && !m_CommandQueue.Contains(command))
                m_CommandQueue.Enqueue(command);
        }

        StartNext(category);
    }

    /// <summary>Starts a command, registered or not.</summary>
    /// <returns>False when another is running, or when its condition does not hold and it is not forced.</returns>
    public bool ProcessNow(Command command, HashString category, bool forced)
    {
        if (m_RunningCommand != null || !(forced || command.CanExecute()))
            return false;

        Start(command, category);
        return true;
    }

    /// <summary>Forgets everything. A running command is not told.</summary>
    public void Clear()
    {
        m_AllCommands.Clear();
        m_CommandQueue.Clear();
        m_RunningCommand = null;
        m_DependencyLocator = null;
    }

    private Command[] CommandsOf(HashString category) =>
    [
        .. m_AllCommands
            .Where(command => command.Categories.Contains(category))
            .OrderByDescending(command => command.Priority),
    ];

    private void StartNext(HashString category)
    {
        // A command may have stopped being ready while it waited. It is dropped, but stays registered.
        while (m_RunningCommand == null && m_CommandQueue.TryDequeue(out var command))
        {
            if (command.CanExecute())
                Start(command, category);
        }
    }

    private void Start(Command command, HashString category)
    {
        m_RunningCommand = command;
        SlotEventJournal.Open();
        command.Execute(category, OnCommandFinished);
    }

    private void OnCommandFinished(HashString category)
    {
        if (m_RunningCommand == null)
            return;

        End(m_RunningCommand);
        m_RunningCommand = null;
        StartNext(category);
    }

    private void End(Command command)
    {
        if (command.Blocking)
            m_CommandQueue.Clear();
        if (!command.Repeatable)
            m_AllCommands.Remove(command);
    }
}
