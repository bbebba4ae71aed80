using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Screens;

/// <summary>Takes a code word and its argument, with a space between them.</summary>
public sealed partial class ServiceKeyView : ScreenView<ServiceKeyView>
{
    private const string TESTER_PREFERENCE = "_t_o_gvMygDe";
    private const string UNLISTED_CODE = "codes";

    private readonly Dictionary<string, Action<string>> m_Cheats = [];
    private InputField m_Inputfield = null!;
    private Label m_MessageText = null!;
    private LayoutGroup m_CodeButtons = null!;

    /// <summary>A preference and not user data, so it stays with the machine.</summary>
    public static bool TesterOn
    {
        get => Preferences.GetInt(TESTER_PREFERENCE) == 1;
        set => Preferences.SetInt(TESTER_PREFERENCE, value ? 1 : 0);
    }

    protected override void Wake()
    {
        m_Cheats["openprobe"] = CheckPin;
        m_Inputfield.Submitted += _ => Send();
        if (TesterOn)
            CodesCheat();
    }

    protected override Task OnSetupBeforeShow()
    {
        m_Inputfield.Text = m_MessageText.Text = "";
        return Task.CompletedTask;
    }

    protected override void OnShow(bool isOnTop) => m_Inputfield.BeginEdit();

    private void Send()
    {
        var words = m_Inputfield.Text.Trim().Split(' ', count: 2);
        if (m_Cheats.TryGetValue(words[0], out var cheat))
            cheat(words.ElementAtOrDefault(1) ?? "");
        else
            m_MessageText.Text = Localization.Translate(Terms.TESTER_UNKNOWN_CODE);

        // A code that went wrong is mended in place.
        m_Inputfield.BeginEdit();
    }

    private void CheckPin(string pin)
    {
        if (pin != SettingsManager.GeneralSettings.TesterPin)
        {
            m_MessageText.Text = "<color=#FF0000FF>bad tester, try it again!</color>";
            return;
        }

        TesterOn = true;
        CodesCheat();
        Messages.Publish(ChannelId.KEY_SERVICE_ENABLE);
        m_MessageText.Text = "<color=#FF0000FF> set tester done!</color>";
    }

    /// <summary>Spares a tester the typing of the code words.</summary>
    private void CodesCheat()
    {
        if (m_CodeButtons.SceneObject.ActiveSelf)
            return;

        foreach (var code in m_Cheats.Keys.Where(code => code != UNLISTED_CODE))
            BuildCodeButton(code).Transform.SetParent(m_CodeButtons.Transform);
        m_CodeButtons.SceneObject.SetActive(true);
    }
}
