namespace Orvane.Framework.Screens;

/// <summary>Names a screen class to the holder. Only its type argument matters.</summary>
public sealed class ScreenId<TScreen>;

/// <summary>Names a screen class that cannot be shown without its data.</summary>
public sealed class ScreenId<TScreen, TData1>;
