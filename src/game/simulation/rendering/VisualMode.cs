/*
 * Selects the normal or the thermal view; Normal is the default.
 */
namespace Orvane.Gameplay;

public enum VisualMode
{
    Normal,
    Thermal,
}
