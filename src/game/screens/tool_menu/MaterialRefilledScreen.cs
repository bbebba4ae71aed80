using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>Tells the player that a video has earned them points.</summary>
public sealed partial class MaterialRefilledScreen : ScreenView<MaterialRefilledScreen>;
