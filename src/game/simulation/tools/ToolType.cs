/*
 * Keys the table in which ToolManager looks up a tool.
 */
namespace Orvane.Gameplay.Tools;

public enum ToolType
{
    Material,
    Bomb,
    Creature,
}
