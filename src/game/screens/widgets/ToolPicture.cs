/*
 * Shows two stacked images, each with a material that can be drained of colour. Build creates the
 * picture with its images and materials, and Show then starts one load for each image without
 * waiting for either. Both loads check m_Tool when they finish, so a slow load for an earlier tool
 * cannot replace the present icon.
 */
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui.Widget;

/// <summary>A tool's icon, with its overlay if it has one.</summary>
public sealed class ToolPicture : Component
{
    private Image m_MaterialSprite = null!;
    private Image m_MaterialSpriteOverlay = null!;
    private DynamicMaterial[] m_DynamicMaterials = [];
    private IToolSettings? m_Tool;

    public bool IsGreyed
    {
        get;
        set
        {
            field = value;
            // Build has to have filled the array; before that the value is kept but reaches no
            // material.
            foreach (var material in m_DynamicMaterials)
                material.Saturation = value ? -1 : 0;
        }
    }

    public static ToolPicture Build(float size)
    {
        var picture = new ToolPicture
        {
            m_MaterialSprite = Ui.Picture().Graded(out var icon),
            m_MaterialSpriteOverlay = Ui.Picture().Graded(out var overlay),
            m_DynamicMaterials = [icon, overlay],
        };
        return Ui.Node(picture, picture.m_MaterialSprite, picture.m_MaterialSpriteOverlay).Size(size, size);
    }

    public void Show(IToolSettings tool)
    {
        // Set before the loads start, because LoadIcon remembers this value and compares it later.
        m_Tool = tool;
        LoadIcon(m_MaterialSprite, tool.ToolIcon).Forget();
        LoadIcon(m_MaterialSpriteOverlay, tool.ToolIconOverlay).Forget();
    }

    private async Task LoadIcon(Image image, AssetReference? reference)
    {
        var tool = m_Tool;
        // A reference that names no asset gives null, which clears and disables the image, so a
        // former tool's overlay does not linger.
        var sprite = reference is { NamesAsset: true } ? await reference.LoadObject<Sprite>() : null;

        // A later tool's icon may have been there sooner.
        if (tool == m_Tool)
            (image.Sprite, image.Enabled) = (sprite, sprite != null);
    }
}
