/*
 * Holds the values that a show passes to its screen, in one container class for each number of
 * values from none to four. SetData stores them all at once, the screen's setup reads the
 * properties, and CleanUp puts each back to its default. ScreenView casts the interface to the
 * container of its own type argument, so the type stored must be exactly the one the screen
 * declares.
 */
namespace Orvane.Framework.Screens;

/// <summary>Carries values from the caller of a show to the screen's setup, and lets go of them afterwards.</summary>
public interface IScreenData
{
    void CleanUp();
}

/// <summary>The data of a screen that takes none.</summary>
public sealed class ScreenData : IScreenData
{
    public void CleanUp()
    {
    }
}

public sealed class ScreenData<TData1> : IScreenData
{
    public TData1 Data1 { get; private set; } = default!;

    public void SetData(TData1 data1) => Data1 = data1;

    /// <summary>
    /// Drops the reference, so a container that is kept does not keep the value alive. An int reads
    /// 0 afterwards, just like a real 0.
    /// </summary>
    public void CleanUp() => Data1 = default!;
}

public sealed class ScreenData<TData1, TData2> : IScreenData
{
    public TData1 Data1 { get; private set; } = default!;

    public TData2 Data2 { get; private set; } = default!;

    public void SetData(TData1 data1, TData2 data2) => (Data1, Data2) = (data1, data2);

    public void CleanUp() => (Data1, Data2) = (default!, default!);
}

public sealed class ScreenData<TData1, TData2, TData3> : IScreenData
{
    public TData1 Data1 { get; private set; } = default!;

    public TData2 Data2 { get; private set; } = default!;

    public TData3 Data3 { get; private set; } = default!;

    public void SetData(TData1 data1, TData2 data2, TData3 data3) => (Data1, Data2, Data3) = (data1, data2, data3);

    public void CleanUp() => (Data1, Data2, Data3) = (default!, default!, default!);
}

public sealed class ScreenData<TData1, TData2, TData3, TData4> : IScreenData
{
    public TData1 Data1 { get; private set; } = default!;

    public TData2 Data2 { get; private set; } = default!;

    public TData3 Data3 { get; private set; } = default!;

    public TData4 Data4 { get; private set; } = default!;

    public void SetData(TData1 data1, TData2 data2, TData3 data3, TData4 data4) =>
        (Data1, Data2, Data3, Data4) = (data1, data2, data3, data4);

    public void CleanUp() => (Data1, Data2, Data3, Data4) = (default!, default!, default!, default!);
}
