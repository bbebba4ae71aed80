/*
 * Builds the scrolling list of community levels: a column of pooled tiles, the widget that fills
 * it and the status text for when it is empty.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CommunitySlotsWidget
{
    private const int FIRST_TILES = 10;

    /// <summary>The scrolling list, which says so when it has no tiles.</summary>
    internal static ScrollView Build(out CommunitySlotsWidget widget, out ListStatus status)
    {
        var tiles = Ui.Column().Named("Levels");
        var entry = new PooledObject
        {
            objectToPool = CommunitySlotButton.Tile,
            amountToPool = FIRST_TILES,
            shouldExpand = true,
        };
        var pooler = new ObjectPooler { pooledObjects = [entry], objectsHolder = tiles.SceneObject };
        var list = Ui.List(tiles.With(pooler), Terms.COMMUNITY_EMPTY);

        // The widget gets the same entry as the pooler, since it asks for tiles by that entry and
        // finds them by its template.
        widget = new CommunitySlotsWidget { m_ObjectPooler = pooler, m_LevelWidgetPO = entry, m_ScrollRect = list };
        status = list.GetComponent<ListStatus>()!;
        return list.With(widget);
    }
}
