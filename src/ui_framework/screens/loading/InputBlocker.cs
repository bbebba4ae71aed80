using Orvane.Framework.Core.Extensions;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Screens;

/// <summary>Swallows pointer input while the screens are changing.</summary>
public interface IInputBlocker
{
    void SetBlocker(bool enabled);

    void SetParent(RectTransform parent);
}

/// <summary>Needs nothing but an object with a rectangle; it adds the invisible image itself.</summary>
public sealed class InputBlocker : Component, IInputBlocker
{
    public void SetBlocker(bool enabled)
    {
        SceneObject.SetActive(enabled);
        if (enabled)
            Transform.SetAsLastSibling();
    }

    public void SetParent(RectTransform parent) => RectTransform.SetAndStretchToParentSize(parent);

    protected override void Wake()
    {
        var image = GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.BlocksPointer = true;
    }
}
