using Haldmere.Settings;
using Orvane.Game;
using Orvane.Headless;
using Orvane.SaveLoop;

// Opens the data folder that it is given as the game does, and saves into slot 0 by turns the two canvases, then the
// user's file, until it is killed. It begins with the canvas that the slot's name does not give. It writes "ready"
// when it begins and a canvas's name when a save of it has ended.
using var run = new HeadlessRun(new HeadlessHost(args[0]), typeof(User).Assembly);
SettingsManagerBase.LoadSetting<SettingsManager>();
var user = User.CreateUser();
user.OnStart();
var slot = user.Data.SaveSlotsData.GetSlot(0)!;

var canvases = Enumerable.Range(0, 2)
    .Select(canvas => (Grid: TwoCanvases.Grid(canvas), Thumbnail: TwoCanvases.Thumbnail(canvas))).ToArray();
Console.WriteLine("ready");
for (var canvas = slot.SlotName == TwoCanvases.Names[0] ? 1 : 0; ; canvas = 1 - canvas)
{
    slot.SlotName = TwoCanvases.Names[canvas];
    slot.SaveData(canvases[canvas].Grid, canvases[canvas].Thumbnail, TwoCanvases.Metadata(canvas));
    user.Save();
    Console.WriteLine(TwoCanvases.Names[canvas]);
}
