using Orvane.Framework.Conditions;
using Orvane.Framework.Core;

namespace Orvane.Framework.Commands;

/// <summary>A prompt or a scripted sequence. It keeps its processor busy until it calls <see cref="Finish"/>.</summary>
public abstract class Command(int priority, HashString[] categories, bool repeatable, bool blocking, bool important)
{
    /// <summary>Without one the command is always ready.</summary>
    protected Condition? m_Condition;

    /// <summary>When it holds, the command is ended without running.</summary>
    protected Condition? m_DisposeCondition;

    private Action? m_OnFinishAction;

    /// <summary>Within a category, the higher runs first.</summary>
    public int Priority { get; } = priority;

    public HashString[] Categories { get; } = categories;

    /// <summary>Whether it stays registered once it has ended.</summary>
    public bool Repeatable { get; } = repeatable;

    /// <summary>Whether its end drops the commands that are queued behind it.</summary>
    public bool Blocking { get; } = blocking;

    public bool Important { get; } = important;

    public abstract string CMDName();

    public void SetContexts(ILocator<object> locator)
    {
        OnSetContexts(locator);
        m_Condition?.SetContexts(locator);
        m_DisposeCondition?.SetContexts(locator);
    }

    public void PrepareCondition()
    {
        m_Condition?.Prepare();
        m_DisposeCondition?.Prepare();
    }

    public bool CanExecute() => m_Condition?.IsTrue() ?? true;

    public bool ShouldBeDisposed() => m_DisposeCondition?.IsTrue() ?? false;

    /// <param name="onFinish">Called once, with the category, when the command's work is over.</param>
    public void Execute(HashString category, Action<HashString> onFinish)
    {
        m_OnFinishAction = () => onFinish(category);
        OnExecute();
    }

    public virtual void ForceClose()
    {
    }

    public virtual Dictionary<string, object> DEBUG_GetJournalData() => new()
    {
        ["Type"] = GetType().Name,
        ["Priority"] = Priority,
        ["Categories"] = string.Join<HashString>(" ; ", Categories),
        ["Repeatable"] = Repeatable,
        ["Blocking"] = Blocking,
    };

    public override string ToString() =>
        $"{GetType().Name}_P{Priority}_C{string.Join<HashString>(",", Categories)}_R{Repeatable}_B{Blocking}";

    /// <summary>The place to fetch the services that the command needs.</summary>
    protected virtual void OnSetContexts(ILocator<object> locator)
    {
    }

    protected abstract void OnExecute();

    protected void Finish()
    {
        var onFinish = m_OnFinishAction;
        m_OnFinishAction = null;
        onFinish?.Invoke();
    }
}
