using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Keys;

/// <summary>A button that runs a key. Testers talk about keys by name, so the names are not translated.</summary>
public sealed class KeyActionButton(Button button) : Component
{
    public static KeyActionButton Build()
    {
        var button = Ui.Button("");
        return button.SceneObject.AddComponent(new KeyActionButton(button));
    }

    public void AddAction(KeyAction key)
    {
        button.Caption!.Text = key.ActionName;
        button.ClearListeners();
        button.Clicked += key.Dispatch;
    }
}
