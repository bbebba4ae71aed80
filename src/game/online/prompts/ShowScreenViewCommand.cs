/*
 * Shows one screen, whose type is fixed by the type parameter, and stays unfinished until that
 * screen is hidden. OnSetContexts must have supplied the screen holder before OnExecute or
 * ForceClose runs. OnExecute starts Run without waiting for it, and Run reports the end through
 * Finish.
 */
using Orvane.Framework.Conditions;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game.Commands;

/// <summary>Shows a screen without data, and waits until it has gone.</summary>
public sealed class ShowScreenViewCommand<TScreen>(
    int priority, CommandCategories[] categories, bool repeatable, Condition? condition, ScreenId<TScreen> screenId)
    : PromptCommand(priority, categories, repeatable, condition)
    where TScreen : Screen, IScreenView
{
    private readonly Type m_ScreenType = typeof(TScreen);
    private readonly ScreenId<TScreen> m_ScreenId = screenId;
    private IScreenHolder m_ScreenHolder = null!;

    public override string CMDName() => $"ShowScreen {m_ScreenType.FullName}";

    public override string ToString() => $"{base.ToString()} - {m_ScreenType.FullName}";

    public override Dictionary<string, object> DEBUG_GetJournalData()
    {
        var data = base.DEBUG_GetJournalData();
        data["Screen"] = m_ScreenType.FullName!;
        return data;
    }

    /// <summary>
    /// Closes by type, where Run shows by id. Finish is not called here; it comes from Run, once
    /// its wait ends.
    /// </summary>
    public override void ForceClose() => m_ScreenHolder.Close(m_ScreenType);

    protected override void OnSetContexts(ILocator<object> locator) => m_ScreenHolder = locator.Require<IScreenHolder>();

    protected override void OnExecute() => Run().Forget();

    private async Task Run()
    {
        try
        {
            await m_ScreenHolder.Show(m_ScreenId).WaitForHide();
        }
        finally
        {
            Finish();
        }
    }
}
