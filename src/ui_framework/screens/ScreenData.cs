namespace Orvane.Framework.Screens;

/// <summary>Carries a value from the caller of a show to the screen's setup, and lets go of it afterwards.</summary>
public interface IScreenData
{
    void CleanUp();
}

public sealed class ScreenData<TData1> : IScreenData
{
    public TData1 Data1 { get; private set; } = default!;

    public void SetData(TData1 data1) => Data1 = data1;

    public void CleanUp() => Data1 = default!;
}
