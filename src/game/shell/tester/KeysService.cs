/*
 * Keeps named actions in groups and opens the menu that lists them. Initialize registers the
 * built-in keys and loads the menu if tester mode is on; a message makes it check the mode again
 * later. Once the menu is loaded, OnUpdate watches for a two-finger gesture that opens it. The
 * menu comes back to this service for the groups at each showing, so keys registered while it is
 * closed appear the next time.
 */
using Gameplay;
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;
using Orvane.Game.Screens;
using Orvane.Game.Service;

namespace Orvane.Game.Keys;

/// <summary>The tester's menu of named actions. It is loaded only in tester mode.</summary>
public sealed class KeysService : IInitializable<ISceneContext>, IUpdateable
{
    private const float TEST_BANNER_HEIGHT = 150;
    /// <summary>
    /// Measured in fractions of the viewport, so it covers a quarter of the width sideways and a
    /// quarter of the height up or down.
    /// </summary>
    private const float GESTURE_REACH = 0.25f;

    private static readonly int[] s_FrameRates = [120, 60, 45, 30, 15, -1];

    private readonly OrderedDictionary<string, List<KeyAction>> m_Groups = [];
    private ISceneContext m_Context = null!;
    private InstaCodesScreenView? m_InstaCodesScreen;
    private bool m_KeysEnabled;

    public void Initialize(ISceneContext context)
    {
        m_Context = context;
        // Called once directly for the mode as it stands now, since the subscription only reports
        // later changes.
        SetEnableKey();
        Messages.Subscribe(ChannelId.KEY_SERVICE_ENABLE, SetEnableKey);

        var toolPoints = context.TrovelGameContext.ComponentLocator.Require<ToolPointsService>();
        RegisterGenericKey("Tools", "Add Free Points", toolPoints.DebugAddFreePoints);
        // The channel is the stored argument, so the message is published when the key is pressed
        // and not here.
        RegisterGenericKey("CMD", "Show Rate Us", Messages.Publish, ChannelId.MATERIAL_CHANGED_TEST);
        RegisterGenericKey("CMD", "Show Banner", ShowBanner);
        RegisterGenericKey("Time", "Scale 1x", TimeScaler.SetTimeScaleDebug, 1f);
        RegisterGenericKey("Time", "Scale 10x", TimeScaler.SetTimeScaleDebug, 10f);
        foreach (var rate in s_FrameRates)
            RegisterGenericKey("Global", FormattableString.Invariant($"FPS {rate}"), SetFps, rate);
    }

    public void DeInitialize()
    {
        Messages.Unsubscribe(ChannelId.KEY_SERVICE_ENABLE, SetEnableKey);
        m_InstaCodesScreen.SafeObject()?.SceneObject.Destroy();
        m_InstaCodesScreen = null;
    }

    public void OnUpdate()
    {
        // The gesture counts only while the menu is closed, so holding both fingers down cannot
        // close it again on the next frame.
        if (m_KeysEnabled && m_InstaCodesScreen is { IsOpen: false } && AreBothEdgesTouched())
            ToggleDebug();
    }

    public void RegisterGenericKey(string group, string name, Action callback) =>
        Register(group, new GenericKeyAction(name, callback));

    public void RegisterGenericKey<T>(string group, string name, Action<T> callback, T data1) =>
        Register(group, new GenericKeyAction<T>(name, callback, data1));

    public void RegisterGenericKey<T, K>(string group, string name, Action<T, K> callback, T data1, K data2) =>
        Register(group, new GenericKeyAction<T, K>(name, callback, data1, data2));

    /// <returns>The groups in the order of their first keys, and none outside tester mode.</returns>
    public OrderedDictionary<string, List<KeyAction>> GetGroups() => m_KeysEnabled ? m_Groups : [];

    public void RemoveGroup(string group) => m_Groups.Remove(group);

    public void ShowScreen() => m_InstaCodesScreen?.Show();

    public void CloseDebugScreen() => m_InstaCodesScreen?.Close();

    /// <summary>
    /// Text logged before the menu is loaded is dropped, and Show clears what was logged while it
    /// was closed.
    /// </summary>
    public void LogOnScreen(string text) => m_InstaCodesScreen?.LogMessage(text);

    public void ToggleDebug()
    {
        if (m_InstaCodesScreen is { IsOpen: true })
            CloseDebugScreen();
        else
            ShowScreen();
    }

    public void Setlevel(int level) => LogOnScreen($"SetLevel Done {level}");

    public void SetFps(int targetFps)
    {
        DynamicFpsService.SetFps(targetFps);
        LogOnScreen($"SetFPS {targetFps}");
    }

    private void ShowBanner() => m_Context.ComponentLocator.Require<GameScreenHolder>().SetBanner(TEST_BANNER_HEIGHT);

    private void Register(string group, KeyAction key)
    {
        // Leaves an existing list alone, so the second "CMD" key joins the first in one group.
        m_Groups.TryAdd(group, []);
        m_Groups[group].Add(key);
    }

    private void SetEnableKey()
    {
        m_KeysEnabled = ServiceKeyView.TesterOn;
        if (m_KeysEnabled)
            LoadInstaCodesMenu().Forget();
    }

    private async Task LoadInstaCodesMenu()
    {
        var template = await SettingsManager.ScreenSettings.DebugScreen
            .LoadGameObjectWithComponent<InstaCodesScreenView>();
        // Checked after the wait, because a second enabling message can start another load before
        // the first ends. Whichever finishes later finds the menu there and makes no second copy.
        if (template == null || m_InstaCodesScreen != null)
            return;

        m_InstaCodesScreen = Template.Copy(template);
        // Hides the copy at once, so loading never opens the menu.
        m_InstaCodesScreen.Init(this);
        m_InstaCodesScreen.RectTransform.SetAndStretchToParentSize(m_Context.FrontEnd.GetTransform());
    }

    private static bool AreBothEdgesTouched()
    {
        // Exactly two touches are needed; a third finger rules the gesture out.
        if (Input.Touches is not [var first, var second])
            return false;

        // Sorted by horizontal position, since either finger may have landed first.
        var (left, right) = first.Position.X <= second.Position.X ? (first, second) : (second, first);
        // The targets are the middles of the left and right edges. A left touch at (0.1, 0.6) is
        // about 0.14 away and counts; one at (0.2, 0.7) is about 0.28 away and does not.
        return IsNear(left, new Vector2(0, 0.5f)) && IsNear(right, new Vector2(1, 0.5f));

        static bool IsNear(Touch touch, Vector2 point) =>
            Vector2.Distance((touch.Position - Display.Viewport.Min) / Display.Viewport.Size, point) < GESTURE_REACH;
    }
}
