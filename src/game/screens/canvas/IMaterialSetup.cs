using Haldmere.Settings;

namespace Orvane.Game.Gui;

/// <summary>Is told which tool the player has picked.</summary>
public interface IMaterialSetup
{
    void SetMaterial(IToolSettings tool);
}
