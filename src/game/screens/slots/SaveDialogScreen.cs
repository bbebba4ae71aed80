using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <param name="DeleteAction">True to ask about deleting the slot, false about overwriting it.</param>
public sealed record SaveDialogScreenData(SaveSlot SaveSlot, bool DeleteAction);

/// <summary>Asks before a kept canvas is lost. Whoever shows it closes it.</summary>
public sealed partial class SaveDialogScreen
    : ScreenView<SaveDialogScreen, SaveDialogScreenData>, IInitializable<ISceneContext>
{
    private LocalizedLabel m_HeadText = null!;
    private Image m_SaveIcon = null!;
    private Button m_YesButton = null!;
    private Button m_NoButton = null!;
    private bool m_HasAnswer;

    /// <summary>True for yes.</summary>
    public bool Result { get; private set; }

    public void Initialize(ISceneContext context)
    {
        m_YesButton.Clicked += () => (m_HasAnswer, Result) = (true, true);
        m_NoButton.Clicked += () => (m_HasAnswer, Result) = (true, false);
    }

    public void DeInitialize()
    {
    }

    public Task WaitForAnswer() => Wait.Until(() => m_HasAnswer);

    protected override async Task OnSetupBeforeShow(SaveDialogScreenData data)
    {
        m_SaveIcon.Sprite = await data.SaveSlot.LoadTexture();
        m_HeadText.SetValues(SaveSlotButton.NameOf(data.SaveSlot));
        m_HeadText.Term = data.DeleteAction ? Terms.SLOTS_DELETE_QUESTION : Terms.SLOTS_OVERWRITE_QUESTION;
        m_YesButton.Caption!.Term = data.DeleteAction ? Terms.SLOTS_DELETE : Terms.SLOTS_OVERWRITE;
        m_YesButton.Restyle(data.DeleteAction ? Theme.DangerButton : Theme.AccentButton);
        (m_HasAnswer, Result) = (false, false);
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop) => m_HasAnswer = true;
}
