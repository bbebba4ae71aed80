/*
 * Opens a dropdown at either end of a page and leaves it in turn by a pick, by a tap outside and
 * by the back key.
 */
using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

public sealed class DropdownTests : InterfaceTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ItsListOpensInViewOverItsNeighboursAndClosesWithOrWithoutAPick(float placeOnPage)
    {
        var picks = new List<int>();
        var dropdown = Ui.Dropdown();
        dropdown.SetOptions(["Sand", "Water", "Stone"]);
        dropdown.Changed += picks.Add;
        Show(Ui.Page(Ui.Column(Ui.Button("Above"), dropdown, Ui.Button("Below")).Justified(placeOnPage).Grow()));

        Run.Tap(dropdown).Tap("Stone");
        Run.Tap(dropdown).Tap(new Vector2(5, 5));
        Assert.False(dropdown.IsOpen);
        Run.Tap(dropdown).HoldKey(Key.Back);

        // The open list uses up the back key, and of the three rounds the first alone adds a pick,
        // index 2 for Stone.
        Assert.False(Input.BackPressed);
        Assert.Equal([2], picks);
        Assert.Equal(["Above", "Stone", "Below"], Run.VisibleTexts());
    }
}
