/*
 * Puts the rating dialog up as a queued prompt and turns the player's answer into counters.
 * OnSetContexts supplies the screen holder and the user; Run shows the dialog, waits until it is
 * hidden and passes it to Record. Record is public and static, so a dialog shown elsewhere can be
 * counted by the same rules.
 */
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Orvane.Framework.Conditions;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Gui;

namespace Orvane.Game.Commands;

/// <summary>Asks for a rating, and counts what the player answered.</summary>
public sealed class ShowRateUsCommand(int priority, CommandCategories[] categories, bool repeatable, Condition? condition)
    : PromptCommand(priority, categories, repeatable, condition)
{
    private IScreenHolder m_ScreenHolder = null!;
    private User m_User = null!;

    public override string CMDName() => $"ShowScreen {typeof(RateUsScreen).FullName}";

    public override string ToString() => $"{base.ToString()} - {typeof(RateUsScreen).FullName}";

    public override Dictionary<string, object> DEBUG_GetJournalData()
    {
        var data = base.DEBUG_GetJournalData();
        data["Screen"] = typeof(RateUsScreen).FullName!;
        return data;
    }

    public override void ForceClose() => m_ScreenHolder.Close(RateUsScreen.ID);

    /// <summary>What a rate-us dialog's answer means, wherever it was shown.</summary>
    public static void Record(User user, RateUsScreen? dialog)
    {
        // Run gets here only once the dialog is hidden, so ConditionSessionTimeRateUs counts from
        // the answer and not from the dialog's appearance.
        user.SessionData.RateUsLastTime = Time.RealTime;
        user.SessionData.AddScreenShow(typeof(RateUsScreen));
        var common = user.Data.CommonData;
        // A null dialog lands here too, as null differs from RateUsClicked. Of the clicked
        // answers, 4 stars count as rated and open the store, while 3 change neither counter.
        if (dialog?.LastCloseState != RateUsScreen.CloseState.RateUsClicked)
        {
            DataModule.CountOne(ref common.RateUsDialogShowCount);
        }
        else if (dialog.Stars > 3)
        {
            DataModule.CountOne(ref common.RateUsDialogRated);
            Application.OpenUrl(SettingsManager.GeneralSettings.StoreUrl);
        }

        user.Save();
    }

    protected override void OnSetContexts(ILocator<object> locator)
    {
        m_ScreenHolder = locator.Require<IScreenHolder>();
        m_User = locator.Require<User>();
    }

    protected override void OnExecute() => Run().Forget();

    private async Task Run()
    {
        try
        {
            Record(m_User, await m_ScreenHolder.Show(RateUsScreen.ID).WaitForHide());
        }
        finally
        {
            // Runs even if showing or recording throws, so the command still finishes.
            Finish();
        }
    }
}
