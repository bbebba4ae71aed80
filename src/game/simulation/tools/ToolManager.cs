/*
 * Keeps one tool per ToolType and forwards touches and frame updates to the current one.
 * Initialize must come first, then SetupCanvas, which gives the tools their canvas and lets
 * OnUpdate through. SetTool switches between tools and passes the settings on.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Game;

namespace Orvane.Gameplay.Tools;

/// <summary>Hands the touches on the canvas to the tool that the player has chosen.</summary>
public sealed class ToolManager : IInitializable<ISceneContext>, IUpdateable
{
    private readonly Dictionary<ToolType, Tool> m_Tools = [];
    private Tool m_CurrentTool = null!;
    private bool m_HasCanvas;

    public void Initialize(ISceneContext context)
    {
        // Being current from the start keeps m_CurrentTool from being null, but without settings
        // it paints nothing until SetTool.
        m_Tools[ToolType.Material] = m_CurrentTool = new MaterialTool(context);
        m_Tools[ToolType.Bomb] = new BombTool(context);
        m_Tools[ToolType.Creature] = new CreatureTool(context);
        m_HasCanvas = false;
    }

    public void DeInitialize()
    {
    }

    public void SetupCanvas(CanvasSetup canvasSetup)
    {
        m_HasCanvas = true;
        foreach (var tool in m_Tools.Values)
            tool.SetupCanvas(canvasSetup);
    }

    public void SetTool(IToolSettings toolSettings)
    {
        var tool = m_Tools[toolSettings.ToolType];
        // The old tool gets no further Update, so it has to let go of its effect and sound now.
        if (tool != m_CurrentTool)
            m_CurrentTool.PutDown();

        m_CurrentTool = tool;
        tool.SetTool(toolSettings);
    }

    /// <inheritdoc cref="Tool.TouchInput"/>
    public void TouchInput(Vector2 screenPos, Camera eventCamera, bool dragging, bool drawing) =>
        m_CurrentTool.TouchInput(screenPos, eventCamera, dragging, drawing);

    public void OnUpdate()
    {
        if (m_HasCanvas)
            m_CurrentTool.Update();
    }
}
