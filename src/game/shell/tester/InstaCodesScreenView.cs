/*
 * Shows and hides one menu by switching its scene object on and off. Init must come first, since
 * it supplies the service that Show asks for the groups. Show then clears the message, builds the
 * group panels anew and returns to the scroll position that Close stored.
 */
using Assets.External_Assets.Utils;
using Orvane.Platform.Controls;

namespace Orvane.Game.Keys;

/// <summary>The tester's menu. It lies over the screens without being one, so opening it disturbs nothing.</summary>
public sealed partial class InstaCodesScreenView : Component
{
    private const float TOP = 1;
    private const float BOTTOM = 0;

    private readonly TextHelper m_Log = new();
    private readonly List<KeyGroupHolder> m_Holders = [];
    private LayoutGroup m_GroupContent = null!;
    private ScrollView m_ScrollRect = null!;
    private KeysService m_KeysService = null!;
    /// <summary>
    /// A fraction of the scroll range, 1 at the top and 0 at the bottom. It outlasts closing, so
    /// the tester comes back to the same place.
    /// </summary>
    private float m_LastKnownPosition = TOP;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Init(KeysService keysService)
    {
        m_KeysService = keysService;
        SceneObject.SetActive(false);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        LogMessage("");
        RebuildGroups();
        // Set after the rebuild, because the fraction is relative to the height of the panels now
        // in the list.
        m_ScrollRect.NormalizedPosition = m_LastKnownPosition;
    }

    public void Close()
    {
        m_LastKnownPosition = m_ScrollRect.NormalizedPosition;
        SceneObject.SetActive(false);
    }

    public void GoOnTop() => m_ScrollRect.NormalizedPosition = TOP;

    public void GoToBottom() => m_ScrollRect.NormalizedPosition = BOTTOM;

    public void LogMessage(string text) => m_Log.SetText(text);

    private void RebuildGroups()
    {
        // They are destroyed only when the frame ends, and would count towards the list's height until then.
        foreach (var holder in m_Holders)
        {
            holder.SceneObject.SetActive(false);
            holder.SceneObject.Destroy();
        }

        m_Holders.Clear();
        foreach (var (name, keys) in m_KeysService.GetGroups())
        {
            var holder = KeyGroupHolder.Build();
            holder.SetGroupName(name);
            holder.AddChilds(keys);
            holder.Transform.SetParent(m_GroupContent.Transform);
            m_Holders.Add(holder);
        }
    }
}
