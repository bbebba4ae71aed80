using Orvane.Framework.Commands;
using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>A prompt between two moments of play. It never drops the commands that wait behind it.</summary>
public abstract class PromptCommand : Command
{
    protected PromptCommand(int priority, CommandCategories[] categories, bool repeatable, Condition? condition)
        : base(priority, categories.ToHashStrings(), repeatable, blocking: false, important: true) =>
        m_Condition = condition;
}
