/*
 * Queue entries for closes: the holder's loop calls SetDone once the attempt is over, even a
 * failed one, which ends WaitForFinish.
 */
namespace Orvane.Framework.Screens.Core;

internal class CloseScreenOperation(Type screenType) : ICloseScreenOperation
{
    private bool m_Done;

    public Type ScreenType { get; } = screenType;

    public void SetDone() => m_Done = true;

    public Task WaitForFinish() => Wait.Until(() => m_Done);
}

internal sealed class CloseUntilScreenOperation(Type screenType, bool fastClose) : CloseScreenOperation(screenType)
{
    public bool FastClose { get; } = fastClose;
}
