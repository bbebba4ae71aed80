/*
 * Fills the three sizes of screen data and cleans them through their common interface, expecting
 * default values afterwards.
 */
using Orvane.Framework.Screens;

namespace Orvane.UiFramework.Tests;

public sealed class ScreenDataTests
{
    [Fact]
    public void EveryFormLetsGoOfAllItsValuesAfterTheSetup()
    {
        var two = new ScreenData<int, string>();
        var three = new ScreenData<int, string, object>();
        var four = new ScreenData<int, string, object, float>();
        two.SetData(1, "a");
        three.SetData(2, "b", new object());
        four.SetData(3, "c", new object(), 4.5f);
        // Shows that values were really stored; otherwise the defaults below would prove nothing.
        Assert.Equal((3, "c", 4.5f), (four.Data1, four.Data2, four.Data4));

        // The holder's view: clean-up needs no knowledge of the value types.
        foreach (var data in new IScreenData[] { two, three, four })
            data.CleanUp();

        Assert.Equal((0, null), (two.Data1, two.Data2));
        Assert.Equal((0, null, null), (three.Data1, three.Data2, three.Data3));
        Assert.Equal((0, null, null, 0f), (four.Data1, four.Data2, four.Data3, four.Data4));
    }
}
