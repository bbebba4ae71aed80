using Orvane.Framework.Core.Extensions;

namespace Orvane.Framework.Screens.Core;

/// <summary>The order of the screens, and what follows from it: which can be seen, and whether the scene can.</summary>
internal sealed class ScreenStack
{
    private readonly List<IScreenItem> m_TopFirst = [];
    private readonly List<IScreenTransparency> m_TransparencyReceivers = [];
    private bool m_TransparentStack = true;

    public int Count => m_TopFirst.Count;

    public IScreenItem? Top => At(0);

    public IScreenItem this[int position] => m_TopFirst[position];

    public IScreenItem? At(int position) => position >= 0 && position < Count ? m_TopFirst[position] : null;

    /// <returns>-1 for a screen that is not on the stack.</returns>
    public int PositionOf(Type screenType) => m_TopFirst.FindIndex(item => item.GetScreenType() == screenType);

    /// <summary>A screen that is on the stack already is moved.</summary>
    public void Insert(IScreenItem item, int position)
    {
        if (At(Count - 1) == item)
            throw new InvalidOperationException("You are showing first screen again!! this is not allowed!!!");

        Remove(item);
        m_TopFirst.Insert(position, item);
    }

    public void Remove(IScreenItem item) => m_TopFirst.Remove(item);

    /// <summary>Shows each screen under the top when all above it are transparent, and hides it otherwise.</summary>
    public void UpdateVisibility()
    {
        var seeThrough = Top?.IsTransparent() ?? true;
        for (var position = 1; position < Count; position++)
        {
            var item = m_TopFirst[position];
            if (seeThrough)
            {
                item.ShowInstant(position);
            }
            else
            {
                item.BeforeHide(stayOnStack: true, position);
                item.HideInstant(stayOnStack: true, position);
            }

            seeThrough &= item.IsTransparent();
        }

        SetTransparentStack(seeThrough);
    }

    public void RegisterTransparency(IScreenTransparency receiver)
    {
        m_TransparencyReceivers.AddUnique(receiver);
        receiver.SetTransparency(m_TransparentStack);
    }

    public void UnregisterTransparency(IScreenTransparency receiver) => m_TransparencyReceivers.Remove(receiver);

    private void SetTransparentStack(bool transparent)
    {
        if (transparent == m_TransparentStack)
            return;

        // Backwards, so that a receiver can unregister itself.
        m_TransparentStack = transparent;
        for (var i = m_TransparencyReceivers.Count - 1; i >= 0; i--)
            m_TransparencyReceivers[i].SetTransparency(transparent);
    }
}
